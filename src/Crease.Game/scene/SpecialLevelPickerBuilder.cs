using System.Numerics;
using Crease.Game.Languages;
using Crease.Game.Special;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>The special-level picker: a paged grid of six slots, page dots, the coin balance and a back button.</summary>
public static class SpecialLevelPickerBuilder
{
    /// <summary>The picker's object name, which scripts address.</summary>
    public const string ObjectName = "UISpecialLevel";

    public const int Columns = 3;
    public const int Rows = 2;

    private static readonly Vector2 PanelCentre = new(0f, -80f);
    private static readonly Vector2 SlotSize = new(264f, 276f);

    // From the slot art: the picture window's centre sits 10 above the frame's.
    private static readonly Vector2 Window = new(0f, 10f);

    // Price tags straddle the frame's lower edge.
    private static readonly Vector2 PriceTag = new(0f, -136f);

    public static SpecialLevelPicker Build(SceneObject canvas)
    {
        // The whole screen takes the pointer, so nothing behind it is pressed.
        var screen = UiKit.Fill(canvas, ObjectName, Color.Clear).Owner;
        var panel = UiKit.Picture(screen, "Panel", "ui/panel-large", PanelCentre).Owner;
        var ribbon = UiKit.Picture(panel, "Title", "ui/ribbon", new Vector2(0f, 700f));
        UiKit.Label(ribbon.Owner, "Text", Captions.SpecialLevels, 64f, new Vector2(0f, 16f), new Vector2(500f, 100f), UiKit.OnButton);

        var picker = screen.AddComponent<SpecialLevelPicker>();
        picker.Back = UiKit.SpriteButton(screen, "Back", "ui/btn-back", new Vector2(110f, -110f), anchor: new Vector2(0f, 1f));
        ScreenKeys.On(screen, picker.Back);
        var coins = UiKit.Picture(screen, "MoneyPlate", "ui/coin-plate", new Vector2(-200f, -110f), new Vector2(1f, 1f));
        picker.CoinsText = UiKit.Label(coins.Owner, "text_money", "0", 50f, new Vector2(30f, 4f), new Vector2(190f, 80f));

        picker.LevelGroup = BuildGrid(panel);
        picker.IndexGroup = BuildDots(panel);
        var resources = canvas.Scene.Engine.Resources;
        picker.CurrentDot = resources.LoadSprite("ui/dot-current");
        picker.OtherDot = resources.LoadSprite("ui/dot-other");
        screen.SetActive(false);
        return picker;
    }

    private static SceneObject BuildGrid(SceneObject panel)
    {
        var group = UiKit.Node(panel, "LevelGroup", new Vector2(0f, 90f), new Vector2(880f, 760f));
        var grid = group.AddComponent<GridLayoutGroup>();
        grid.ConstraintCount = Columns;
        grid.CellSize = SlotSize;
        grid.Spacing = new Vector2(30f, 100f);
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        for (var i = 0; i < Columns * Rows; i++)
        {
            BuildSlot(group, "Slot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return group;
    }

    /// <summary>
    /// A slot in the order the picker addresses: the lock frame, the unlocked frame, the picture,
    /// the video price and the coin price. The slot's own clear image takes the taps that no
    /// child takes; the picture never does, so while the lock frame shows it takes them instead.
    /// </summary>
    private static void BuildSlot(SceneObject group, string name)
    {
        var slot = UiKit.Node(group, name, Vector2.Zero, SlotSize);
        slot.AddComponent<Image>().Color = Color.Clear;

        var locked = UiKit.Picture(slot, "Lock", "ui/slot-locked", Vector2.Zero, catchesPointer: true);
        locked.Owner.AddComponent<SpecialLevelTap>();
        UiKit.Picture(slot, "Frame", "ui/slot-frame", Vector2.Zero);
        UiKit.Node(slot, "Picture", Window, new Vector2(PickerSlot.PictureWindow, PickerSlot.PictureWindow)).AddComponent<Image>().RaycastTarget = false;
        Price(slot, "Video", "ui/price-video", UiKit.OnButton);
        Price(slot, "Coin", "ui/price-coin", UiKit.Ink);
    }

    /// <summary>A price tag: the tag art as child 0, the amount right of its icon as child 1.</summary>
    private static void Price(SceneObject slot, string name, string sprite, Color ink)
    {
        var price = UiKit.Node(slot, name, PriceTag, new Vector2(220f, 80f));
        UiKit.Picture(price, "Tag", sprite, Vector2.Zero, catchesPointer: true);
        UiKit.Label(price, "Text", "", 40f, new Vector2(28f, 2f), new Vector2(140f, 64f), ink);
        price.AddComponent<SpecialLevelTap>();
        price.SetActive(false);
    }

    private static SceneObject BuildDots(SceneObject panel)
    {
        var dots = UiKit.Node(panel, "IndexGroup", new Vector2(0f, -440f), new Vector2(600f, 40f));
        var row = dots.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        return dots;
    }
}
