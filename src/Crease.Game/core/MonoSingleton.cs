using System.Collections;
using Crease.Platform.Scenes;

namespace Crease.Game.Core;

/// <summary>
/// A scene component of which one instance is registered: the first one created registers
/// itself, and <see cref="Instance"/> finds one in the scene or creates one under "Boot".
/// Main thread only.
/// </summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    public const string BootName = "Boot";

    protected static T? mInstance;

    static MonoSingleton() => RunReset.Register(static () => mInstance = null);

    public static T Instance
    {
        get
        {
            if (IsAlive(mInstance))
            {
                return mInstance!;
            }

            var scene = Game.Engine.Scene;
            mInstance = scene.FindFirstComponent<T>();
            if (!IsAlive(mInstance))
            {
                var created = scene.CreateObject(typeof(T).Name);
                mInstance = created.AddComponent<T>();
                var boot = scene.Find(BootName);
                if (boot is null)
                {
                    boot = scene.CreateObject(BootName);
                    scene.KeepOnReload(boot);
                }

                created.SetParent(boot);
            }

            return mInstance!;
        }
    }

    /// <summary>Never called by the game; every derived class must still supply it.</summary>
    public abstract IEnumerator StartUp();

    public virtual void Dispose()
    {
    }

    public void DestroySelf()
    {
        Dispose();
        mInstance = null;
        Scene.Destroy(Owner);
    }

    /// <summary>Registers this component unless another live one already is; either way runs <see cref="Init"/>.</summary>
    protected override void Awake()
    {
        if (!IsAlive(mInstance))
        {
            mInstance = (T)this;
        }

        Init();
    }

    protected virtual void Init()
    {
    }
}
