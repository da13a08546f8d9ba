using Crease.Game.Services;

namespace Crease.Game.Tests;

/// <summary>
/// Wins one after another leave nothing running behind them: between wins the only tweens are the
/// hint finger's pulse, the background popup's rays and one dash per line of the level in play.
/// </summary>
[Collection(MeasuredAloneCollection.Name)]
public sealed class WinLeakTests
{
    /// <summary>The endless tweens that live as long as the scene: the finger's pulse and the rays.</summary>
    public const int SceneTweens = 2;

    private const int Wins = 50;

    [Fact]
    public void The_tweens_and_sequences_left_between_wins_stay_flat()
    {
        using var play = new PlayRun(host: HostKind.Desktop);
        var player = new SoakPlayer(play, seed: 20251214);
        for (var i = 0; i < Wins; i++)
        {
            player.WinOnce();
            var expected = SceneTweens + play.Control.Board.Lines.Count;
            Assert.True(play.Engine.Tweens.Count <= expected, $"{play.Engine.Tweens.Count} tweens after win {i + 1}, {expected} expected at most");
            Assert.True(play.Engine.Sequences.Count <= 1, $"{play.Engine.Sequences.Count} sequences after win {i + 1}");
        }
    }
}
