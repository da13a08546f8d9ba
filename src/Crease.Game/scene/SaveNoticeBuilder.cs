using System.Numerics;
using Crease.Game.Languages;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>The note that progress is not being saved: a thin dark strip at the top edge, above the HUD's buttons.</summary>
public static class SaveNoticeBuilder
{
    /// <summary>The object name scripts address the note by.</summary>
    public const string ObjectName = "UISaveNotice";

    public static SaveNotice Build(SceneObject canvas)
    {
        var node = UiKit.Node(canvas, ObjectName, new Vector2(0f, -22f), new Vector2(720f, 40f), UiKit.Top);
        var notice = node.AddComponent<SaveNotice>();
        var plate = UiKit.Stretched(node, "Plate");
        var shade = plate.AddComponent<Image>();
        shade.Color = new Color(0.2f, 0.16f, 0.13f, 0.6f);
        shade.RaycastTarget = false;
        UiKit.Label(plate, "Text", Captions.ProgressNotSaved, 28f, Vector2.Zero, new Vector2(700f, 40f), UiKit.OnButton);
        plate.SetActive(false);
        notice.Plate = plate;
        return notice;
    }
}
