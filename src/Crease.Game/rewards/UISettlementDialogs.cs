using Crease.Game.Core;
using Crease.Platform.Scenes;

namespace Crease.Game.Rewards;

/// <summary>The holder of both settlement dialogs; the game opens the dialogs themselves through <c>Navigation</c>.</summary>
public sealed class UISettlementDialogs : Component
{
    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);
}
