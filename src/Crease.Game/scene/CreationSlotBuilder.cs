using System.Numerics;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>
/// A workshop creation in a slot frame, the way the history and the completion screen show it:
/// the paper fills the frame's window in height, the pattern sits at its centre.
/// </summary>
public static class CreationSlotBuilder
{
    // The paper fills the frame's 224-pixel window in height; the pattern sits at its centre
    // at the size a 400-pixel pattern has over a 600 × 800 paper shown this small.
    private static readonly Vector2 PaperInSlot = new(168f, 224f);
    private static readonly Vector2 PatternInSlot = new(112f, 112f);

    /// <summary>The frame as <paramref name="name"/>, its child 0 the paper and the paper's child 0 the pattern, both empty and clear.</summary>
    public static (SceneObject Slot, Image Paper, Image Pattern) Build(SceneObject parent, string name, Vector2 position, float scale)
    {
        var slot = UiKit.Picture(parent, name, "ui/slot-frame", position).Owner;
        slot.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var paper = Empty(slot, "Paper", PaperInSlot, new Vector2(0f, 10f));
        var pattern = Empty(paper.Owner, "Pattern", PatternInSlot, Vector2.Zero);
        return (slot, paper, pattern);
    }

    private static Image Empty(SceneObject parent, string name, Vector2 size, Vector2 position)
    {
        var image = UiKit.Node(parent, name, position, size).AddComponent<Image>();
        image.Color = Color.Clear;
        image.RaycastTarget = false;
        return image;
    }
}
