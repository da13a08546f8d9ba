using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Logging;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Diy;

/// <summary>The row of page dots under the workshop's paged grids, one "indexImag" per page.</summary>
internal static class WorkshopPageDots
{
    /// <summary>Dot size in reference pixels.</summary>
    private const float Side = 40f;

    /// <summary>
    /// Replaces every dot under <paramref name="container"/> with <paramref name="pages"/> new ones,
    /// the first marked; a click on dot k runs <paramref name="goToPage"/> with k. The old ones go
    /// at the end of the frame, so <paramref name="dots"/> keeps only the new ones for later marking.
    /// </summary>
    public static void Rebuild(Transform container, List<Image> dots, int pages, Sprite current, Sprite other, DebugLog log, Action<int> goToPage)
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
            var page = i;
            var image = PageDot.Create(holder, new System.Numerics.Vector2(Side, Side), () => goToPage(page));
            image.Sprite = i == 0 ? current : other;
            dots.Add(image);
            log.Info(image.Owner.Name);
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
