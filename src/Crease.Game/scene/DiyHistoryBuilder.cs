/*
 * Builds the history screen hidden and returns its WorkshopHistory with slots, dot row, dot
 * sprites and back button assigned. The slots start out empty: CreationSlotBuilder makes the
 * frames, and the component reaches them through the parent transform it is given.
 */
using System.Numerics;
using Crease.Game.Diy;
using Crease.Game.Languages;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>The history of saved creations: a grid of six slots, page dots and a back button.</summary>
public static class DiyHistoryBuilder
{
    private const float SlotScale = 1.25f;

    public static WorkshopHistory Build(SceneObject canvas)
    {
        var screen = UiKit.Stretched(canvas, "UIDIYHistory");
        var history = screen.AddComponent<WorkshopHistory>();
        var panel = UiKit.Picture(screen, "Panel", "ui/panel-large", new Vector2(0f, -60f), catchesPointer: true).Owner;
        var ribbon = UiKit.Picture(panel, "Title", "ui/ribbon", new Vector2(0f, 700f));
        UiKit.Label(ribbon.Owner, "Text", Captions.MyCreations, 64f, new Vector2(0f, 16f), new Vector2(500f, 100f), UiKit.OnButton);

        // A child of the screen rather than of the panel, so it repeats the panel's centre of -60
        // to stay aligned with it. Only slots belong under it, since the component is handed this
        // transform as its slot list.
        var group = UiKit.Node(screen, "ImgGroup", new Vector2(0f, -60f), new Vector2(840f, 1140f));
        history.Slots = group.Transform;
        for (var k = 0; k < WorkshopHistory.SlotsPerPage; k++)
        {
            // Two columns, filled row by row; k / 2 is an integer division and gives the row. Slot
            // 0 lands at (-190, 385), slot 3 at (190, 15) and slot 5 at (190, -355).
            var position = new Vector2((k % 2 == 0 ? -1f : 1f) * 190f, 385f - k / 2 * 370f);
            CreationSlotBuilder.Build(group, "Slot" + k, position, SlotScale);
        }

        var dots = UiKit.Node(screen, "IndexGroup", new Vector2(0f, -690f), new Vector2(840f, 40f));
        var row = dots.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        history.DotRow = dots.Transform;
        history.CurrentDot = canvas.Scene.Engine.Resources.LoadSprite("ui/dot-current");
        history.OtherDot = canvas.Scene.Engine.Resources.LoadSprite("ui/dot-other");

        history.BackButton = UiKit.SpriteButton(screen, "_back", "ui/btn-back", new Vector2(110f, -150f), anchor: new Vector2(0f, 1f));
        ScreenKeys.On(screen, history.BackButton);
        screen.SetActive(false);
        return history;
    }
}
