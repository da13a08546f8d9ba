/*
 * Checks how often the player record is written, by playing through PlayRun and watching frame
 * ends. A test builds a RecordWriteWatch on the running play, acts, lets time pass, then calls
 * AssertOncePerChangedFrame. The watch hooks the engine's FrameEnding and compares stored text and
 * write count with those of the previous frame. Where the watch is built decides which writes are
 * counted, so its place in a test matters.
 */
using Crease.Game.Core;
using Crease.Game.Play;

namespace Crease.Game.Tests;

/// <summary>
/// The record is written at the end of a frame that changed it, once, however many screens asked
/// for a save in that frame, and no change is left unwritten at the end of its frame.
/// </summary>
public sealed class RecordWriteTests
{
    [Fact]
    public void A_win_its_coins_and_the_next_level_write_once_in_each_frame_that_changed_the_record()
    {
        using var play = new PlayRun();
        var watch = new RecordWriteWatch(play);

        foreach (var line in LevelSolver.FirstAcceptedOrder(play.Control)!)
        {
            play.Fold(line);
        }

        play.Seconds(2.5f);
        play.Click("UISettleNotUnlock/btn_GetAward");
        play.Seconds(1f);

        Assert.Equal((1, 30), (play.Session.Record.Level, play.Session.Record.Coins));
        watch.AssertOncePerChangedFrame(atLeastChangedFrames: 2);
    }

    [Fact]
    public void A_background_claim_writes_once_in_the_frame_that_changed_the_record()
    {
        using var play = new PlayRun("{\"gameLoop\":1,\"currentBGLock\":3}");
        foreach (var line in LevelSolver.FirstAcceptedOrder(play.Control)!)
        {
            play.Fold(line);
        }

        play.Seconds(1.5f);
        // Built after the win has had 1.5 seconds to settle, so the win's own writes fall into the
        // baseline and the claim has to supply the changed frame.
        var watch = new RecordWriteWatch(play);

        play.Session.Screens.Backgrounds.Popup.Claim();
        play.Seconds(1f);

        Assert.Equal(PlayerRecord.BackgroundClaimed, play.Session.Record.BackgroundStatus(1));
        watch.AssertOncePerChangedFrame(atLeastChangedFrames: 1);
    }

    [Fact]
    public void Quit_writes_the_record_even_when_nothing_changed_since_the_last_frame()
    {
        using var play = new PlayRun();
        // Quit is expected to add one write even though no frame has changed anything, so the
        // count is compared directly, without a watch.
        var before = play.Session.Record.WriteCount;

        play.Engine.Quit();

        Assert.Equal(before + 1, play.Session.Record.WriteCount);
    }

    /// <summary>Looks at the record at the end of every frame, after the session's own save.</summary>
    private sealed class RecordWriteWatch
    {
        private readonly PlayerRecord record;
        private string lastText;
        private int lastWrites;

        public RecordWriteWatch(PlayRun play)
        {
            record = play.Session.Record;
            lastText = record.StoredText();
            lastWrites = record.WriteCount;
            // Subscribing comes last, so the baseline is in place before the first Look.
            play.Engine.FrameEnding += Look;
        }

        private int ChangedFrames { get; set; }

        /// <summary>
        /// Look gathers faults here and they fail a test only through AssertOncePerChangedFrame; a
        /// test that skips that call would pass regardless.
        /// </summary>
        private List<string> Faults { get; } = new();

        public void AssertOncePerChangedFrame(int atLeastChangedFrames)
        {
            Assert.Empty(Faults);
            // The minimum keeps a test from passing when nothing changed at all.
            Assert.True(ChangedFrames >= atLeastChangedFrames, $"only {ChangedFrames} frames changed the record");
        }

        private void Look()
        {
            var text = record.StoredText();
            var writes = record.WriteCount - lastWrites;
            if (writes > 1)
            {
                Faults.Add($"{writes} writes in one frame");
            }

            if (text != lastText)
            {
                ChangedFrames++;
                // If WriteCount goes from 4 to 5 with new text and no pending changes, the frame
                // passes; from 4 to 6 it adds two faults. One write without a text change is
                // accepted.
                if (writes != 1 || record.HasChanges)
                {
                    Faults.Add($"a frame changed the record and wrote it {writes} times");
                }
            }

            lastText = text;
            lastWrites = record.WriteCount;
        }
    }
}
