using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Diy;

/// <summary>The DIY editor: a preview of a paper background with a pattern laid over it, and a paged grid of choices.</summary>
public sealed class UIDIY : Component
{
    public UIDiyAchieve DIY_Achieve = null!;

    public UIDIYHistory DIY_History = null!;

    /// <summary>Every background, from the resource folder "PaperFoldbg".</summary>
    public Sprite[] BGlist = [];

    /// <summary>Every pattern, from the resource folder "PaperFoldimg".</summary>
    public Sprite[] iconList = [];

    /// <summary>A background has been chosen.</summary>
    public bool isBGfill;

    /// <summary>A pattern has been chosen.</summary>
    public bool isiconfill;

    /// <summary>Clears both previews and activates the editor.</summary>
    public void Show() => Owner.SetActive(true);

    /// <summary>Activates the editor with its previews as they were.</summary>
    public void back_Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);
}
