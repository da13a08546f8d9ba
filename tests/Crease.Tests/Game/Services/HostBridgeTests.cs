/*
 * Exercises the host bridge and the small types around it: adverts, recording and sharing on a
 * detached host, host kind names, the video callback adapter and the screen capture. Tests that go
 * through the session call Launch on a fresh GameRun, while those that build the adapter directly
 * need just Prepare and the engine's log. Results are read from counters and lists filled by
 * callbacks and from the log sink, where the order of the lines matters.
 */
using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Platform.Logging;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Tests;

public sealed class HostBridgeTests
{
    [Fact]
    public void Detached_adverts_show_nothing_and_never_reward_while_recording_and_sharing_only_warn()
    {
        using var run = new GameRun();
        run.Launch(HostKind.Detached);
        var bridge = run.Session.Host;
        var rewarded = 0;
        var shared = 0;
        // Counted after Launch, so warnings from start-up are left out of the comparison at the
        // end.
        var before = run.Engine.LogSink.Lines.Count;

        Assert.False(bridge.HasVideoAd);
        bridge.ShowVideoAd(() => rewarded++);
        bridge.ShowInterAd(true);
        bridge.StartRecord();
        // Starting twice is deliberate: the expected log holds the start line twice, so a repeated
        // start must not be swallowed.
        bridge.StartRecord();
        bridge.EndRecord();
        bridge.Share(_ => shared++, () => shared++);
        // Longer than any simulated video, so a late reward would show.
        for (var i = 0; i < 4 * 60; i++)
        {
            run.Engine.Step();
        }

        Assert.Equal(0, rewarded);
        Assert.Equal(0, shared);
        var lines = run.Engine.LogSink.Lines.Skip(before).Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);
        // The four lines come from StartRecord twice, EndRecord and Share, in call order. A
        // warning from either advert call would break the match.
        Assert.Equal(["开始录屏", "开始录屏", "停止录屏", "开始确认登录"], lines);
    }

    [Fact]
    public void Bridge_carries_the_advert_units_of_the_settings_and_is_created_once()
    {
        using var run = new GameRun();
        run.Launch();

        Assert.Same(run.Session.Host, run.Session.Host);
        Assert.Equal(run.Settings.InterAdId, run.Session.Host.InterAdId);
        Assert.Equal(run.Settings.VideoAdId, run.Session.Host.VideoAdId);
    }

    [Theory]
    [InlineData("desktop", true, HostKind.Desktop)]
    [InlineData("detached", true, HostKind.Detached)]
    [InlineData("Detached", false, HostKind.Desktop)]
    [InlineData("1", false, HostKind.Desktop)]
    [InlineData("", false, HostKind.Desktop)]
    public void Host_kind_names_are_read_exactly(string text, bool known, HostKind kind)
    {
        // Matching is case-sensitive and refuses numbers, so "1" fails here although Enum.TryParse
        // would take it. A refused name still leaves Desktop in the out parameter.
        Assert.Equal(known, HostKindNames.TryParse(text, out var parsed));
        Assert.Equal(kind, parsed);
    }

    [Theory]
    [InlineData(30, 15, true)]
    [InlineData(15, 15, true)]
    [InlineData(14, 15, false)]
    public void Video_counts_as_watched_when_the_watched_time_reaches_the_effective_time(int watched, int effective, bool complete)
    {
        using var run = new GameRun();
        run.Prepare();
        var closes = new List<bool>();
        var adapter = new VideoAdCallbacks(run.Engine.Log, (_, _) => Assert.Fail("no error was reported"), closes.Add);

        // The last argument stays 30 in every case: 15 against an effective 15 counts as watched
        // although it is below 30, and 14 does not.
        adapter.OnVideoClose(watched, effective, 30);

        Assert.Equal([complete], closes);
        Assert.EndsWith(complete ? "True" : "False", run.Lines()[^1]);
        Assert.Equal(LogLevel.Warning, run.Engine.LogSink.Lines[^1].Level);
    }

    [Fact]
    public void Advert_error_reaches_the_error_callback_and_the_log()
    {
        using var run = new GameRun();
        run.Prepare();
        var errors = new List<(int, string)>();
        var adapter = new VideoAdCallbacks(run.Engine.Log, (code, message) => errors.Add((code, message)), _ => Assert.Fail("no close was reported"));

        adapter.OnError(1004, "no fill");
        adapter.OnVideoLoaded();
        adapter.OnVideoShow();

        Assert.Equal([(1004, "no fill")], errors);
        // The two calls after OnError add one line each, which puts the error third from the end.
        Assert.Contains("1004 no fill", run.Lines()[^3]);
        Assert.All(run.Engine.LogSink.Lines.TakeLast(3), l => Assert.Equal(LogLevel.Warning, l.Level));
    }

    [Fact]
    public void Screenshot_waits_for_the_end_of_the_frame_and_shows_the_whole_screen_at_native_size()
    {
        using var run = new GameRun();
        run.Launch();
        run.Engine.Camera.ScreenSize = new System.Numerics.Vector2(1080, 1920);
        var owner = run.Engine.Scene.CreateObject("Owner").AddComponent<Holder>();
        owner.Owner.AddComponent<Crease.Platform.Interface.RectTransform>();
        var target = owner.Owner.AddComponent<Crease.Platform.Interface.Image>();

        // BeginFrame and EndFrame are called separately instead of Step, so the test can look
        // between them: the sprite must still be missing after BeginFrame and present after
        // EndFrame.
        owner.StartSequence(ScreenSnapshot.CaptureInto(target, run.Engine.ScreenCapture));
        Assert.Null(target.Sprite);
        run.Engine.BeginFrame(1f / 60f, 1f);
        Assert.Null(target.Sprite);
        run.Engine.EndFrame();

        var sprite = target.Sprite!;
        Assert.Equal(new RectangleF(0, 0, 1080, 1920), sprite.Rect);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal((1080, 1920), (sprite.Texture.Width, sprite.Texture.Height));
        // The capture also resizes the target's rectangle, which is why the owner is given a
        // RectTransform above.
        Assert.Equal(new System.Numerics.Vector2(1080, 1920), target.RectTransform!.SizeDelta);
    }

    /// <summary>
    /// Empty on purpose: the capture sequence needs a component to run on.
    /// </summary>
    private sealed class Holder : Component;
}
