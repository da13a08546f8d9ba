using System.Numerics;

namespace Crease.Platform.Rendering;

/// <summary>The one orthographic camera looking at the XY plane; half-height 8 world units.</summary>
public sealed class OrthographicCamera
{
    public const float DefaultHalfHeight = 8f;

    public float HalfHeight { get; set; } = DefaultHalfHeight;

    /// <summary>World point at the centre of the view.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Size of the game view in pixels (the letterboxed 9:16 area in a window).</summary>
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);

    /// <summary>
    /// The picture the whole view stands on (the game's background), if any. A host that shows
    /// the view inside a larger window fills the area around it with a deeper tone of this picture.
    /// </summary>
    public Sprite? Backdrop { get; set; }

    public float HalfWidth => HalfHeight * ScreenSize.X / ScreenSize.Y;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => 2f * HalfHeight / ScreenSize.Y;

    /// <summary>A game-view pixel position (origin bottom-left, y up) as a world point on the XY plane.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) =>
        new(Position.X + (screen.X - ScreenSize.X / 2f) * UnitsPerPixel, Position.Y + (screen.Y - ScreenSize.Y / 2f) * UnitsPerPixel);

    public Vector2 WorldToScreen(Vector2 world) =>
        new((world.X - Position.X) / UnitsPerPixel + ScreenSize.X / 2f, (world.Y - Position.Y) / UnitsPerPixel + ScreenSize.Y / 2f);
}
