using System.Numerics;
using Crease.Platform.Scenes;

namespace Crease.Platform.Interface;

/// <summary>
/// The root of an interface: a rectangle of the reference resolution whose object maps reference
/// pixels to world units, 120 pixels to a unit, centred on the world origin. The camera's
/// 16-unit height then shows exactly the 1920 reference pixels.
/// </summary>
public sealed class Canvas : Component
{
    public const float PixelsPerUnit = 120f;

    public static Vector2 ReferenceResolution => new(1080f, 1920f);

    /// <summary>
    /// A root object with a fitted rectangle and canvas. Build interfaces under a canvas made here:
    /// its rectangle is right at once, before the scene's creation steps run.
    /// </summary>
    public static Canvas Create(Scene scene, string name = "Canvas")
    {
        var root = scene.CreateObject(name);
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.Fit();
        return canvas;
    }

    protected internal override void Awake() => Fit();

    private void Fit()
    {
        var rect = GetComponent<RectTransform>() ?? Owner.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = ReferenceResolution;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = new Vector3(1f / PixelsPerUnit);
    }
}
