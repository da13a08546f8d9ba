using System.Numerics;
using Crease.Game.Languages;
using Crease.Game.Rewards;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>
/// The collection panel: a titled card with a scroll view of picture cells, three to a row, and a
/// back button. The whole screen slides, so while it is in it also keeps presses off the HUD.
/// </summary>
public static class CollectionBuilder
{
    private static readonly Vector2 PanelCentre = new(0f, -60f);

    public static CollectionScreen Build(SceneObject canvas)
    {
        var screen = UiKit.Fill(canvas, "CollectionUI", Color.Clear).Owner;
        var panel = UiKit.Picture(screen, "Panel", "ui/panel-large", PanelCentre, catchesPointer: true).Owner;
        var ribbon = UiKit.Picture(panel, "Title", "ui/ribbon", new Vector2(0f, 700f));
        UiKit.Label(ribbon.Owner, "Text", Captions.Collection, 64f, new Vector2(0f, 16f), new Vector2(500f, 100f), UiKit.OnButton);

        var ui = screen.AddComponent<CollectionScreen>();
        ui.BackButton = UiKit.SpriteButton(screen, "btn_Back", "ui/btn-back", new Vector2(110f, -150f), anchor: new Vector2(0f, 1f));
        ScreenKeys.On(screen, ui.BackButton).ShownWhen = () => ui.IsOpen;
        ui.Cells = BuildScrollView(panel);
        ui.List = ui.Cells.Owner.Parent!.GetComponent<ScrollRect>()!;
        ui.CellTemplate = BuildCellTemplate(screen, ui.BaseCellSize);
        return ui;
    }

    private static GridLayoutGroup BuildScrollView(SceneObject panel)
    {
        // Presses between cells land on the view's own clear image, so they still drag.
        var view = UiKit.Node(panel, "ScrollView", new Vector2(0f, -55f), new Vector2(880f, 1170f));
        var catcher = view.AddComponent<Image>();
        catcher.Color = Color.Clear;
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();

        var content = view.Scene.CreateObject("Content", view);
        var rect = content.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        content.AddComponent<ContentSizeFitter>().VerticalFit = true;
        scroll.Content = rect;
        return grid;
    }

    /// <summary>A cell: the slot frame as child 0 and the picture, centred on the frame's window, as child 1.</summary>
    private static SceneObject BuildCellTemplate(SceneObject screen, Vector2 size)
    {
        var cell = UiKit.Node(screen, "Cell", Vector2.Zero, size);
        UiKit.Picture(cell, "Frame", "ui/slot-frame", Vector2.Zero);
        var picture = UiKit.Node(cell, "Picture", new Vector2(0f, 10f), new Vector2(CollectionScreen.PictureBox, CollectionScreen.PictureBox)).AddComponent<Image>();
        picture.RaycastTarget = false;
        cell.SetActive(false);
        return cell;
    }
}
