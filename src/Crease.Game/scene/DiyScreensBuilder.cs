/*
 * Builds two hidden workshop screens that share one frame: Panel makes the dim, the card and the
 * ribbon title, and each public method adds its own body, buttons and component. The component
 * goes on the full-screen object while the visible parts hang from the card, so Panel hands back
 * both. The entry screen is tied to an editor that must exist beforehand; the completion screen
 * stands alone until its caller assigns it to one.
 */
using System.Numerics;
using Crease.Game.Diy;
using Crease.Game.Languages;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>The workshop's entry screen and its completion screen: small panels over the editor.</summary>
public static class DiyScreensBuilder
{
    // The creation's frame fills the panel between its ribbon and its caption.
    private const float CreationScale = 1.05f;

    public static WorkshopEntry BuildEntry(SceneObject canvas, WorkshopEditor editor)
    {
        var panel = Panel(canvas, "UIStartDIY", Captions.Workshop, out var screen);
        // The editor is already active underneath: the selected background covers it whole, under the dim.
        var backdrop = UiKit.Fill(screen, "Backdrop", Color.White);
        // Panel has already added the dim and the card, so the backdrop arrives as the last child
        // and would cover them. Moving it to index 0 puts it beneath both.
        backdrop.Owner.SetSiblingIndex(0);
        UiKit.Picture(panel, "Icon", "ui/icon-diy", new Vector2(0f, 190f));
        UiKit.Label(panel, "Body", Captions.WorkshopIntro, 46f, new Vector2(0f, 10f), new Vector2(720f, 160f));
        var entry = screen.AddComponent<WorkshopEntry>();
        entry.Editor = editor;
        entry.Backdrop = backdrop;
        entry.StartButton = VideoButton(panel, "btn_start", Captions.StartCreating, -200f);
        entry.BackButton = UiKit.SpriteButton(panel, "btn_back", "ui/btn-secondary", new Vector2(0f, -370f), Captions.Back, 54f);
        // The back button is passed first and the main button second; swapping them would swap
        // what Esc and Enter press.
        ScreenKeys.On(screen, entry.BackButton, entry.StartButton);
        screen.SetActive(false);
        return entry;
    }

    /// <summary>
    /// The paper and pattern images start empty and clear. The component keeps references to them
    /// so that a finished creation can be shown later.
    /// </summary>
    public static WorkshopCompletion BuildCompletion(SceneObject canvas)
    {
        var panel = Panel(canvas, "UIDiyAchieve", Captions.AllDone, out var screen);
        var completion = screen.AddComponent<WorkshopCompletion>();
        (_, completion.Paper, completion.Pattern) = CreationSlotBuilder.Build(panel, "Creation", new Vector2(0f, 180f), CreationScale);
        UiKit.Label(panel, "Body", Captions.CreationSaved, 46f, new Vector2(0f, -50f), new Vector2(720f, 140f));
        completion.AnotherButton = VideoButton(panel, "_continue", Captions.MakeAnother, -200f);
        completion.HomeButton = UiKit.SpriteButton(panel, "_back", "ui/btn-secondary", new Vector2(0f, -370f), Captions.BackHome, 54f);
        ScreenKeys.On(screen, completion.HomeButton, completion.AnotherButton);
        screen.SetActive(false);
        return completion;
    }

    /// <summary>A dimmed full-screen object with a titled medium panel; returns the panel.</summary>
    private static SceneObject Panel(SceneObject canvas, string name, Caption title, out SceneObject screen)
    {
        // The dim is added before the card so that it darkens what lies behind without covering
        // the card.
        screen = UiKit.Stretched(canvas, name);
        UiKit.Fill(screen, "Mask", new Color(0.2f, 0.16f, 0.13f, 0.45f));
        var panel = UiKit.Picture(screen, "Panel", "ui/panel-medium", Vector2.Zero, catchesPointer: true).Owner;
        var ribbon = UiKit.Picture(panel, "Title", "ui/ribbon", new Vector2(0f, 440f));
        UiKit.Label(ribbon.Owner, "Text", title, 64f, new Vector2(0f, 16f), new Vector2(520f, 100f), UiKit.OnButton);
        return panel;
    }

    /// <summary>A rewarded-video button; its caption sits right of the film badge.</summary>
    private static Button VideoButton(SceneObject panel, string name, Caption caption, float y)
    {
        var button = UiKit.SpriteButton(panel, name, "ui/btn-video", new Vector2(0f, y), caption, 54f);
        // SpriteButton centres no caption around a badge, so the label it made is shifted 40 to
        // the right here. The lookup depends on that child being called "Text" and fails with a
        // null reference if the name changes.
        button.Owner.FindChild("Text")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(40f, 10f);
        return button;
    }
}
