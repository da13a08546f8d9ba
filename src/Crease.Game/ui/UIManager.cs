using System.Collections;
using Crease.Game.Core;
using Crease.Game.Diy;
using Crease.Game.Rewards;
using Crease.Game.Special;
using Crease.Platform.Scenes;

namespace Crease.Game.Ui;

/// <summary>The screen registry: one reference to each screen, set by the authored scene and never written by code.</summary>
public sealed class UIManager : Component
{
    /// <summary>The in-level HUD.</summary>
    public MainUI mainUI = null!;

    /// <summary>The background selection panel and the earned-background popup.</summary>
    public BackgroundScreen bgUI = null!;

    /// <summary>The collection screen.</summary>
    public CollectionScreen collectionUI = null!;

    /// <summary>The menu backdrop behind the home screen and the menu panels.</summary>
    public Transform _mainBg = null!;

    /// <summary>Element 0 the coin dialog, element 1 the plain dialog.</summary>
    public List<SceneObject> SettlementDialogs = new();

    /// <summary>The home screen.</summary>
    public UImain UI_main = null!;

    public UISubjectSet UI_SubjectSet = null!;

    /// <summary>The offer dialogs shown between normal levels.</summary>
    public UISpecialDialogs SpecialLevelDialogs = null!;

    /// <summary>The special-level picker.</summary>
    public UISpecialLevel UI_SpecialLevel = null!;

    /// <summary>The workshop's entry screen; its <c>Editor</c> is the editor.</summary>
    public WorkshopEntry UI_DIY = null!;

}
