using System.Numerics;
using Crease.Platform.Interface;
using Crease.Platform.Scenes;

namespace Crease.Game.Ui;

/// <summary>
/// A page dot, "indexImag", under a paged grid: drawn at its own size, and a button that goes to
/// its page. It takes the pointer a margin beyond the drawn dot, so a small dot is still easy to hit.
/// </summary>
public static class PageDot
{
    public const string ObjectName = "indexImag";

    /// <summary>Reference pixels beyond the drawn edge, on every side, that still hit the dot: a 40-pixel dot is a 64-pixel target.</summary>
    public const float HitMargin = 12f;

    /// <summary>A new dot of <paramref name="size"/> at the end of <paramref name="row"/>; a click on it runs <paramref name="goToPage"/>.</summary>
    public static Image Create(SceneObject row, Vector2 size, Action goToPage)
    {
        var dot = row.Scene.CreateObject(ObjectName, row);
        var rect = dot.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        dot.Transform.LocalPosition = Vector3.Zero;
        dot.Transform.LocalScale = Vector3.One;
        var image = dot.AddComponent<Image>();
        image.HitMargin = HitMargin;
        dot.AddComponent<Button>().OnClick.AddListener(goToPage);
        return image;
    }
}
