using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Crease.Game.Core;

/// <summary>A plain object created on first use, safely even when two threads ask at once.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static readonly object syncRoot = new();
    private static volatile T? _instance;

    static Singleton() => RunReset.Register(static () =>
    {
        lock (syncRoot)
        {
            _instance = null;
        }
    });

    public static T Instance
    {
        get
        {
            if (_instance is null)
            {
                lock (syncRoot)
                {
                    _instance ??= Create();
                }
            }

            return _instance;
        }
    }

    /// <summary>
    /// A new T; a failing constructor's own exception reaches the caller, not the reflection
    /// wrapper that <c>new T()</c> puts around it.
    /// </summary>
    private static T Create()
    {
        try
        {
            return new T();
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            ExceptionDispatchInfo.Capture(inner).Throw();
            throw;
        }
    }

    /// <summary>Named after the engine's frame step; a plain object gets no frame calls, so nothing calls it.</summary>
    public virtual void Update()
    {
    }

    /// <summary>Named after the engine's after-frame step; nothing calls it.</summary>
    public virtual void LateUpdate()
    {
    }
}
