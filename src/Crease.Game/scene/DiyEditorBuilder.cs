using System.Numerics;
using Crease.Game.Diy;
using Crease.Game.Languages;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>The DIY editor: preview, tabs, a grid of six choice slots, page dots, finish, history and back buttons.</summary>
public static class DiyEditorBuilder
{
    /// <summary>The paper's own size; patterns are placed in these units.</summary>
    public static readonly Vector2 PaperSize = new(600f, 800f);

    /// <summary>The preview is shown smaller as a whole so the grid fits below it.</summary>
    public const float PreviewScale = 0.72f;

    private static readonly Vector2 PatternSize = new(400f, 400f);
    private static readonly Vector2 SlotSpacing = new(288f, 296f);

    public static WorkshopEditor Build(SceneObject canvas)
    {
        var screen = UiKit.Stretched(canvas, "UIDIY");
        var editor = screen.AddComponent<WorkshopEditor>();
        editor.BackButton = UiKit.SpriteButton(screen, "btn_back", "ui/btn-back", new Vector2(110f, -150f), anchor: new Vector2(0f, 1f));
        ScreenKeys.On(screen, editor.BackButton);
        editor.HistoryButton = UiKit.SpriteButton(screen, "btn_history", "ui/btn-history", new Vector2(-110f, -150f), anchor: new Vector2(1f, 1f));
        var plate = UiKit.Picture(screen, "Title", "ui/plate", new Vector2(0f, -150f), UiKit.Top);
        UiKit.Label(plate.Owner, "Text", Captions.Workshop, 56f, new Vector2(0f, 4f), new Vector2(380f, 90f));

        BuildPreview(screen, editor);
        editor.PaperTab = Tab(screen, "btn_paperChange", "ui/tab-paper", Captions.Paper, -160f);
        editor.PatternTab = Tab(screen, "btn_imgChange", "ui/tab-pattern", Captions.Pattern, 160f);
        BuildGrid(screen, editor);

        var dots = UiKit.Node(screen, "guidIndex", new Vector2(0f, -626f), new Vector2(840f, 40f));
        var row = dots.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        editor.DotRow = dots.Transform;
        editor.CurrentDot = canvas.Scene.Engine.Resources.LoadSprite("ui/dot-current");
        editor.OtherDot = canvas.Scene.Engine.Resources.LoadSprite("ui/dot-other");

        editor.FinishButton = UiKit.SpriteButton(screen, "btn_Achieve", "ui/btn-primary", new Vector2(0f, -770f), Captions.Done, 56f);
        screen.SetActive(false);
        return editor;
    }

    /// <summary>The paper with the pattern anchored at its centre, both empty until chosen.</summary>
    private static void BuildPreview(SceneObject screen, WorkshopEditor editor)
    {
        var preview = UiKit.Node(screen, "Preview", new Vector2(0f, 440f), PaperSize);
        preview.Transform.LocalScale = new Vector3(PreviewScale, PreviewScale, 1f);
        var mat = UiKit.Node(preview, "Mat", Vector2.Zero, PaperSize + new Vector2(40f, 40f)).AddComponent<Image>();
        mat.Color = new Color(0.43f, 0.35f, 0.29f, 0.12f);
        mat.RaycastTarget = false;

        editor.PaperPreview = Empty(preview, "Foldbg", PaperSize);
        editor.PatternPreview = Empty(editor.PaperPreview.Owner, "Foldimg", PatternSize);
    }

    private static Image Empty(SceneObject parent, string name, Vector2 size)
    {
        var image = UiKit.Node(parent, name, Vector2.Zero, size).AddComponent<Image>();
        image.Color = Color.Clear;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A tab: child 0 its selected look, child 1 its unselected look, the label right of the icon.</summary>
    private static Button Tab(SceneObject screen, string name, string art, Caption caption, float x)
    {
        var tab = UiKit.Node(screen, name, new Vector2(x, 66f), new Vector2(300f, 112f));
        var face = tab.AddComponent<Image>();
        face.Color = Color.Clear;
        UiKit.Picture(tab, "On", art + "-on", Vector2.Zero);
        UiKit.Picture(tab, "Off", art + "-off", Vector2.Zero);
        UiKit.Label(tab, "Text", caption, 46f, new Vector2(30f, 6f), new Vector2(160f, 80f));
        return tab.AddComponent<Button>();
    }

    /// <summary>The swipe area with the six slots over it: frame image, and the choice's picture in the frame's window.</summary>
    private static void BuildGrid(SceneObject screen, WorkshopEditor editor)
    {
        var centre = new Vector2(0f, -300f);
        var size = new Vector2(3f * SlotSpacing.X, 2f * SlotSpacing.Y);
        var scope = UiKit.Node(screen, "dragScope", centre, size).AddComponent<Image>();
        scope.Color = Color.Clear;
        editor.SwipeArea = scope.Owner;

        var grid = UiKit.Node(screen, "guid", centre, size);
        editor.Slots = grid.Transform;
        for (var k = 0; k < WorkshopChoiceGrid.SlotsPerPage; k++)
        {
            var position = new Vector2((k % 3 - 1) * SlotSpacing.X, (0.5f - k / 3) * SlotSpacing.Y);
            var slot = UiKit.Picture(grid, "Slot" + k, "ui/slot-frame", position, catchesPointer: true).Owner;
            var window = slot.GetComponent<RectTransform>()!.SizeDelta.X - 2f * WorkshopChoiceGrid.SlotMargin;
            Empty(slot, "Choice", new Vector2(window, window)).RectTransform!.AnchoredPosition = new Vector2(0f, 10f);
        }

        // Parked on the first slot until a choice puts it round its own; never one of the grid's children.
        var ring = UiKit.Picture(grid.GetChild(0), "SelectedRing", "ui/ring-slot", Vector2.Zero).Owner;
        ring.SetActive(false);
        editor.SelectionRing = ring.Transform;
    }
}
