using Crease.Game.Diy;
using Crease.Game.Rewards;
using Crease.Game.Special;
using Crease.Platform.Scenes;

namespace Crease.Game.Ui;

/// <summary>The screen registry: one reference to each screen, set by the authored scene and never written by code.</summary>
public sealed class ScreenRegistry : Component
{
    /// <summary>The in-level HUD.</summary>
    public LevelHud Hud = null!;

    /// <summary>The background selection panel and the earned-background popup.</summary>
    public BackgroundScreen Backgrounds = null!;

    /// <summary>The collection screen.</summary>
    public CollectionScreen Collection = null!;

    /// <summary>The menu backdrop behind the home screen and the menu panels.</summary>
    public Transform MenuBackdrop = null!;

    /// <summary>Element 0 the coin dialog, element 1 the plain dialog.</summary>
    public List<SceneObject> Settlements = new();

    /// <summary>The home screen.</summary>
    public HomeScreen Home = null!;

    public SubjectSetScreen SubjectSet = null!;

    /// <summary>The offer dialogs shown between normal levels.</summary>
    public OfferDialogs OfferDialogs = null!;

    /// <summary>The special-level picker.</summary>
    public SpecialLevelPicker Picker = null!;

    /// <summary>The workshop's entry screen; its <c>_divmain</c> is the editor.</summary>
    public WorkshopEntry Workshop = null!;

    /// <summary>The short note over every screen.</summary>
    public Toast Toast = null!;

    /// <summary>The settings panel, over home and the level alike.</summary>
    public SettingsPanel Settings = null!;
}
