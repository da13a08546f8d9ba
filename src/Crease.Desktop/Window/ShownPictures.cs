using System.Numerics;
using Crease.Platform;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;

namespace Crease.Desktop.Window;

/// <summary>
/// The content pictures a scene draws as it stands, by file path: the texture of every renderer
/// the world draws and of each interface image on screen. An image parked off screen draws
/// nothing, so its picture is not needed yet; nor are pictures the scene only holds. Whatever lies
/// under an opaque flat colour over the whole view (the opening mask) is not seen either: those
/// pictures are <see cref="Hidden"/>, needed once the cover goes.
/// </summary>
public sealed class ShownPictures
{
    // Edges within this of a pixel's centre still cover the pixel.
    private const float HalfPixel = 0.5f;

    private ShownPictures(HashSet<string> shown, HashSet<string> hidden)
    {
        Shown = shown;
        Hidden = hidden;
    }

    public HashSet<string> Shown { get; }

    public HashSet<string> Hidden { get; }

    public static ShownPictures Of(Engine engine)
    {
        var shown = new HashSet<string>(StringComparer.Ordinal);
        var hidden = new HashSet<string>(StringComparer.Ordinal);
        var graphics = new List<Graphic>();
        DrawOrder.CollectGraphics(engine.Scene, graphics);
        var camera = engine.Camera;
        var cover = graphics.FindLastIndex(graphic => graphic is Image image && CoversTheView(image, camera));

        var renderers = new List<Renderer>();
        new DrawOrder().CollectRenderers(engine.Scene, renderers);
        foreach (var renderer in renderers)
        {
            Add(cover < 0 ? shown : hidden, renderer is SpriteRenderer sprite ? sprite.Sprite?.Texture : renderer.SharedMaterial.Texture);
        }

        for (var i = 0; i < graphics.Count; i++)
        {
            if (graphics[i] is Image image && ScreenBounds(image, camera) is { } bounds && OnScreen(bounds, camera.ScreenSize))
            {
                Add(i > cover ? shown : hidden, image.Sprite?.Texture);
            }
        }

        hidden.ExceptWith(shown);
        return new ShownPictures(shown, hidden);
    }

    // A flat colour, fully opaque, unturned and over every pixel of the view.
    private static bool CoversTheView(Image image, OrthographicCamera camera)
    {
        var alpha = image.DrawnColor.A * (image.Material?.Color.A ?? 1f);
        return image.Sprite is null && alpha >= 1f && ScreenBounds(image, camera) is { Unturned: true } bounds
            && bounds.Left < HalfPixel && bounds.Bottom < HalfPixel
            && bounds.Right > camera.ScreenSize.X - HalfPixel && bounds.Top > camera.ScreenSize.Y - HalfPixel;
    }

    private static bool OnScreen((float Left, float Right, float Bottom, float Top, bool Unturned) bounds, Vector2 view) =>
        bounds.Right >= 0f && bounds.Left <= view.X && bounds.Top >= 0f && bounds.Bottom <= view.Y;

    private static (float Left, float Right, float Bottom, float Top, bool Unturned)? ScreenBounds(Image image, OrthographicCamera camera)
    {
        if (image.RectTransform is not { } rect)
        {
            return null;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        foreach (var corner in corners)
        {
            var screen = camera.WorldToScreen(new Vector2(corner.X, corner.Y));
            left = MathF.Min(left, screen.X);
            right = MathF.Max(right, screen.X);
            bottom = MathF.Min(bottom, screen.Y);
            top = MathF.Max(top, screen.Y);
        }

        // Corners in order round the rectangle: unturned, the first two share their x.
        return (left, right, bottom, top, MathF.Abs(corners[0].X - corners[1].X) < 1e-4f);
    }

    private static void Add(HashSet<string> paths, Texture? texture)
    {
        if (texture?.FilePath is { } path)
        {
            paths.Add(path);
        }
    }
}
