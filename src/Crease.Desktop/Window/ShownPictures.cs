using System.Numerics;
using Crease.Platform;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;

namespace Crease.Desktop.Window;

/// <summary>
/// The content pictures a scene draws as it stands, by file path: the texture of every renderer
/// the world draws and of each interface image on screen. An image parked off screen draws
/// nothing, so its picture is not needed yet; nor are pictures the scene only holds.
/// </summary>
public static class ShownPictures
{
    public static HashSet<string> Of(Engine engine)
    {
        var paths = new HashSet<string>(StringComparer.Ordinal);
        var renderers = new List<Renderer>();
        new DrawOrder().CollectRenderers(engine.Scene, renderers);
        foreach (var renderer in renderers)
        {
            Add(paths, renderer is SpriteRenderer sprite ? sprite.Sprite?.Texture : renderer.SharedMaterial.Texture);
        }

        var graphics = new List<Graphic>();
        DrawOrder.CollectGraphics(engine.Scene, graphics);
        var view = engine.Camera.ScreenSize;
        foreach (var graphic in graphics)
        {
            if (graphic is Image image && OnScreen(image, engine.Camera, view))
            {
                Add(paths, image.Sprite?.Texture);
            }
        }

        return paths;
    }

    private static bool OnScreen(Image image, OrthographicCamera camera, Vector2 view)
    {
        if (image.RectTransform is not { } rect)
        {
            return false;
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

        return right >= 0f && left <= view.X && top >= 0f && bottom <= view.Y;
    }

    private static void Add(HashSet<string> paths, Texture? texture)
    {
        if (texture?.FilePath is { } path)
        {
            paths.Add(path);
        }
    }
}
