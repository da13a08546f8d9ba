/*
 * Ends a win that pays no coins: one press leads back to the picker or on to the next level,
 * depending on where the level was started.
 */
using Crease.Game.Core;
using Crease.Game.Special;
using Crease.Game.Ui;
using Crease.Platform.Interface;

namespace Crease.Game.Rewards;

/// <summary>The plain dialog after a win that pays nothing: it only leads on.</summary>
public sealed class PlainWinDialog : SettlementDialog
{
    public Button ContinueButton = null!;

    /// <summary>Leads on without a reward.</summary>
    public void Continue()
    {
        // The button's own flag is the once-per-opening guard; the base class's OnEnable sets it
        // again.
        if (!ContinueButton.Interactable)
        {
            return;
        }

        SetButtonsInteractable(false);
        if (Session.Special.StartedFromPicker)
        {
            // The next-level sequence saves and closes through Navigation; this branch must do
            // both itself.
            Session.RequestSave();
            Session.Navigation.OpenPicker();
            Hide();
        }
        else
        {
            Session.Screens.Hud.OnNextLevelButtonPressed();
            Log.Info("选择关卡");
        }
    }

    protected override void Awake() => ContinueButton.OnClick.AddListener(Continue);

    protected override void SetButtonsInteractable(bool value) => ContinueButton.Interactable = value;
}
