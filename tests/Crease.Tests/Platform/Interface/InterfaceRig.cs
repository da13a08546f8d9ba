using System.Numerics;
using Crease.Platform;
using Crease.Platform.Interface;
using Crease.Platform.Scenes;

namespace Crease.Tests.Platform.Interface;

/// <summary>An engine with one canvas, and the pointer moves the widget tests make.</summary>
public sealed class InterfaceRig : IDisposable
{
    public InterfaceRig() => Canvas = Crease.Platform.Interface.Canvas.Create(Engine.Scene);

    public Engine Engine { get; } = new(new EngineOptions { FatalExceptions = true });

    public Canvas Canvas { get; }

    public void Dispose() => Engine.Dispose();

    /// <summary>A fixed-size rectangle centred on its anchor at <paramref name="anchored"/>, with an image unless told otherwise.</summary>
    public RectTransform AddRect(string name, Vector2 size, Vector2 anchored = default, SceneObject? parent = null, bool image = true)
    {
        var node = Engine.Scene.CreateObject(name, parent ?? Canvas.Owner);
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchored;
        if (image)
        {
            node.AddComponent<Image>();
        }

        return rect;
    }

    /// <summary>The game-view pixel of a point given in the canvas's reference pixels (origin at its centre).</summary>
    public Vector2 Screen(Vector2 canvasPoint)
    {
        var world = Canvas.Transform.TransformPoint(new Vector3(canvasPoint, 0f));
        return Engine.Camera.WorldToScreen(new Vector2(world.X, world.Y));
    }

    public Vector2 ScreenOf(RectTransform rect)
    {
        var centre = rect.WorldCenter;
        return Engine.Camera.WorldToScreen(new Vector2(centre.X, centre.Y));
    }

    public void Hover(Vector2 at) => Frame(at, false);

    public void Press(Vector2 at) => Frame(at, true);

    public void Release(Vector2 at) => Frame(at, false);

    /// <summary>One frame with the pointer at <paramref name="at"/>; <paramref name="hovers"/> false for a touch.</summary>
    public void Frame(Vector2 at, bool held, bool hovers = true)
    {
        Engine.Pointer.Feed(at, held, hovers);
        Engine.Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        Press(from);
        for (var i = 1; i <= steps; i++)
        {
            Frame(Vector2.Lerp(from, to, i / (float)steps), true);
        }

        Release(to);
    }

    /// <summary>The rectangle's lower-left corner in its parent's local units.</summary>
    public static Vector2 LowerLeft(RectTransform rect)
    {
        var local = rect.Transform.LocalPosition;
        var area = rect.Rect;
        return new Vector2(local.X + area.X, local.Y + area.Y);
    }
}
