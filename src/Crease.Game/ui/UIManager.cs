using System.Collections;
using Crease.Game.Core;
using Crease.Game.Rewards;

namespace Crease.Game.Ui;

/// <summary>The screen registry: one reference to each screen, set by the authored scene.</summary>
public sealed class UIManager : MonoSingleton<UIManager>
{
    /// <summary>The in-level HUD.</summary>
    public MainUI mainUI = null!;

    /// <summary>The collection screen.</summary>
    public CollectionUI collectionUI = null!;

    public override IEnumerator StartUp() => throw new NotImplementedException();
}
