using Crease.Platform.Interface;
using Crease.Platform.Logging;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Diy;

/// <summary>The row of page dots under the workshop's paged grids, one "indexImag" per page.</summary>
internal static class WorkshopPageDots
{
    public const string DotName = "indexImag";

    /// <summary>Dot size in reference pixels.</summary>
    private const float Side = 40f;

    /// <summary>
    /// Replaces every dot under <paramref name="container"/> with <paramref name="pages"/> new ones,
    /// the first marked. The old ones go at the end of the frame, so <paramref name="dots"/> keeps
    /// only the new ones for later marking.
    /// </summary>
    public static void Rebuild(Transform container, List<Image> dots, int pages, Sprite current, Sprite other, DebugLog log)
    {
        var holder = container.Owner;
        var children = holder.Children;
        for (var i = 0; i < children.Count; i++)
        {
            holder.Scene.Destroy(children[i]);
        }

        log.Info("初始化下标图片" + children.Count);
        dots.Clear();
        for (var i = 0; i < pages; i++)
        {
            var dot = holder.Scene.CreateObject(DotName, holder);
            var rect = dot.AddComponent<RectTransform>();
            rect.SizeDelta = new System.Numerics.Vector2(Side, Side);
            dot.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            dot.Transform.LocalScale = System.Numerics.Vector3.One;
            var image = dot.AddComponent<Image>();
            image.Sprite = i == 0 ? current : other;
            image.RaycastTarget = false;
            dots.Add(image);
            log.Info(dot.Name);
        }
    }

    /// <summary>Marks dot <paramref name="page"/> and unmarks the rest.</summary>
    public static void Mark(List<Image> dots, int page, Sprite current, Sprite other)
    {
        for (var i = 0; i < dots.Count; i++)
        {
            dots[i].Sprite = i == page ? current : other;
        }
    }

    /// <summary>Pages of <paramref name="count"/> items at <paramref name="size"/> a page.</summary>
    public static int PageCount(int count, int size) => (count + size - 1) / size;
}
