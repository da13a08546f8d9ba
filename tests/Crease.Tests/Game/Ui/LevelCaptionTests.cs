/*
 * Checks the HUD's level caption: stored level index 2 reads as 3, and once the special flag is
 * set, loading a level replaces the number with fixed words.
 */
using Crease.Game.Core;
using Crease.Game.Special;
using Crease.Game.Ui;

namespace Crease.Game.Tests;

public sealed class LevelCaptionTests
{
    [Fact]
    public void TheCaptionCountsFromOneAndNamesSpecialLevels()
    {
        using var play = new PlayRun("{\"gameLoop\":1,\"level\":2}");
        var caption = play.Session.Screens.Hud.CaptionText;
        Assert.Equal("关卡 3", caption.Value);

        play.Session.Special.InSpecialLevel = true;
        play.Load(3);
        Assert.Equal("特殊关卡", caption.Value);
        Assert.False(caption.RaycastTarget);
    }
}
