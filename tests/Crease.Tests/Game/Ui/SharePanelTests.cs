using System.Numerics;
using Crease.Game.Play;
using Crease.Game.Ui;

namespace Crease.Game.Tests;

/// <summary>The share panel the HUD's share button opens: grown in over its dim, with the screen in its preview slot.</summary>
public sealed class SharePanelTests
{
    [Fact]
    public void The_panel_opens_again_whole_after_a_cancel_with_the_preview_back_in_its_slot_after_a_wins_snapshot()
    {
        using var play = new PlayRun();
        var hud = play.Session.Screens.Hud;
        var preview = hud.SnapshotImage.RectTransform!;
        var slot = (preview.AnchoredPosition, preview.SizeDelta);
        var dim = hud.ShareMask.Color;

        // The third win of the run takes its snapshot into the same image and moves it.
        play.Session.Play.LevelsPassed = 2;
        foreach (var line in LevelSolver.FirstAcceptedOrder(play.Control)!)
        {
            play.Fold(line);
        }

        play.Seconds(2.5f);
        Assert.NotEqual(slot, (preview.AnchoredPosition, preview.SizeDelta));
        play.Click("UISettleNotUnlock/btn_GetAward");
        play.Seconds(1.5f);

        for (var opening = 0; opening < 2; opening++)
        {
            play.Click("MainUI/btn_Share");
            play.Seconds(LevelHud.ShareOpenSeconds + 0.1f);
            Assert.True(hud.SharePanel.ActiveSelf && hud.ShareMask.Owner.ActiveSelf);
            Assert.True(Vector3.Distance(Vector3.One, hud.SharePanel.Transform.LocalScale) < 1e-4f, $"scale {hud.SharePanel.Transform.LocalScale}");
            Assert.Equal(dim, hud.ShareMask.Color);
            Assert.NotNull(hud.SnapshotImage.Sprite);
            Assert.Equal(slot, (preview.AnchoredPosition, preview.SizeDelta));

            play.Click("shareUI/btn_ShareCancel");
            play.Seconds(LevelHud.ShareHiddenAfter + 0.1f);
            Assert.False(hud.SharePanel.ActiveSelf || hud.ShareMask.Owner.ActiveSelf);
        }
    }
}
