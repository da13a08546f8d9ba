/*
 * Checks the desktop host's two services, the simulated rewarded video and the sharing of a
 * screenshot, from single calls up to the real program. The video tests use VideoScene, a small
 * canvas with one request button under the real overlay, which counts requests and rewards
 * separately. The sharing tests replace the engine's screen capture with known bytes or block the
 * target folder. The remaining tests go through PlayRun or a scripted process, so that the hint
 * and share buttons are covered as a player uses them. Callbacks run while frames are stepped, so
 * results are read only after enough frames.
 */
using Crease.Game.Core;
using System.Numerics;
using Crease.Game.Languages;
using Crease.Game.Scenes;
using Crease.Game.Services;
using Crease.Platform;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Tests.Support;
using StbImageSharp;

namespace Crease.Game.Tests;

public sealed class DesktopHostTests
{
    private const string RequestPath = "Canvas/Request";
    private const string ClosePath = "VideoAdPlayer/btn_Close";

    [Fact]
    public void A_watched_video_counts_down_and_rewards_exactly_once_then_closes()
    {
        using var run = new GameRun();
        var scene = VideoScene.Open(run);

        scene.Click(RequestPath);
        Assert.True(scene.OverlayShown);
        var countdown = new List<string>();
        // Five seconds of frames outlast the three-second video, so a second reward or an overlay
        // that stays open would be noticed.
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            // Keeps a text only when it differs from the last one, which reduces some 180 playing
            // frames to one entry per displayed number.
            if (scene.Player.IsPlaying && (countdown.Count == 0 || countdown[^1] != scene.Player.CountdownText.Value))
            {
                countdown.Add(scene.Player.CountdownText.Value);
            }

            // Checked in every frame, because the order matters: the video must have stopped
            // before the reward runs. The totals after the loop could not show this.
            Assert.True(scene.Rewards == 0 || !scene.Player.IsPlaying, "a reward ran while the video was still playing");
            run.Engine.Step();
        }

        Assert.Equal(["3", "2", "1"], countdown);
        Assert.Equal(1, scene.Rewards);
        Assert.False(scene.OverlayShown);
        // Filters the log to lines that mention an advert or a video. Exactly three must remain,
        // in order: loaded, started, and closed with "watched" true.
        Assert.Equal(["广告已加载", "广告开始播放", "激励视频已关闭，看完：True"], run.Lines().Where(l => l.Contains("广告") || l.Contains("视频")));
    }

    [Fact]
    public void A_video_closed_early_rewards_nothing_and_its_overlay_is_gone()
    {
        using var run = new GameRun();
        var scene = VideoScene.Open(run);

        scene.Click(RequestPath);
        scene.Seconds(1.5f);
        // The range leaves room for the frames spent on the clicks, which also advance the video.
        Assert.InRange(scene.Player.Elapsed, 1.45f, 1.6f);
        scene.Click(ClosePath);
        // Waits past the moment the full video would have ended, so a reward that was still
        // pending would be counted.
        scene.Seconds(4f);

        Assert.Equal(0, scene.Rewards);
        Assert.False(scene.OverlayShown);
        Assert.False(scene.Player.IsPlaying);
        Assert.Contains("激励视频已关闭，看完：False", run.Lines());
    }

    [Fact]
    public void Nothing_under_the_overlay_can_be_pressed_while_the_video_plays()
    {
        using var run = new GameRun();
        var scene = VideoScene.Open(run);

        scene.Click(RequestPath);
        // Aimed at the button's place on the screen, but the backdrop now lies over it and takes
        // the press, so Requests stays at 1.
        scene.Click(RequestPath);
        scene.Seconds(1f);
        scene.Click(RequestPath);
        Assert.Equal(1, scene.Requests);

        scene.Seconds(3f);
        // About four seconds have passed and the overlay is gone. The same press reaches the
        // button again, which shows that the overlay alone had blocked it.
        scene.Click(RequestPath);
        Assert.Equal(2, scene.Requests);
    }

    [Fact]
    public void A_request_while_a_video_plays_is_ignored_with_one_line()
    {
        using var run = new GameRun();
        var scene = VideoScene.Open(run);
        var second = 0;

        Assert.True(run.Session.Host.HasVideoAd);
        scene.Click(RequestPath);
        scene.Seconds(1f);
        // A caller that asks first is told no video can be had now.
        Assert.False(run.Session.Host.HasVideoAd);
        // Calls the host directly, since the overlay would stop a click. The request is dropped
        // and not queued: its callback never runs, even after the first video has ended.
        run.Session.Host.ShowVideoAd(() => second++);
        scene.Seconds(4f);
        Assert.True(run.Session.Host.HasVideoAd);

        Assert.Equal(1, scene.Rewards);
        Assert.Equal(0, second);
        Assert.Single(run.Lines(), l => l == DesktopHostService.BusyLine);
        // A single "loaded" line shows that the refused request did not begin a second video.
        Assert.Single(run.Lines(), l => l == "广告已加载");
    }

    [Fact]
    public void Without_an_overlay_a_video_reports_an_error_and_never_rewards()
    {
        using var run = new GameRun();
        // Prepares the host without building a scene through VideoScene.Open, so there is no
        // overlay to play in.
        run.Prepare(HostKind.Desktop);
        var rewards = 0;

        Assert.False(run.Session.Host.HasVideoAd);
        run.Session.Host.ShowVideoAd(() => rewards++);
        // Four seconds, longer than a normal video, so a delayed reward would also be seen.
        for (var i = 0; i < 4 * 60; i++)
        {
            run.Engine.Step();
        }

        Assert.Equal(0, rewards);
        Assert.Contains(run.Lines(), l => l.Contains(DesktopHostService.NoOverlayError + " the scene has no video overlay"));
    }

    [Fact]
    public void The_hint_button_plays_the_video_and_the_finger_shows_after_it()
    {
        using var play = new PlayRun(host: HostKind.Desktop);
        // Launching and starting the level have already sent events; only those after this count
        // belong to the button.
        var before = play.Http.Urls.Count;

        play.Click("MainUI/btn_Tips");

        Assert.Equal(["Video", "Video_Help_Level_ID"], play.Http.Urls.Skip(before).Select(Encoded.EventOf));
        // Still inside the three-second video, so the hint must not show yet. The further 1.5
        // seconds below take the total to about four.
        play.Seconds(2.5f);
        Assert.False(play.Session.Play.HintShowing);
        Assert.False(play.Control.Hint.Finger.ActiveSelf);
        play.Seconds(1.5f);
        Assert.True(play.Session.Play.HintShowing);
        Assert.True(play.Control.Hint.Finger.ActiveSelf);
    }

    [Fact]
    public void A_share_writes_the_capture_as_a_png_under_screenshots_at_the_end_of_the_frame()
    {
        using var run = new GameRun(onDisk: true);
        run.Prepare(HostKind.Desktop);
        // Width and height differ, so an image written with the two swapped would fail the size
        // check.
        var capture = new PatternCapture(6, 4);
        run.Engine.ScreenCapture = capture;
        var shared = new List<string>();

        run.Session.Host.Share(shared.Add, () => Assert.Fail("the share failed"));
        // Two shares in one frame must give two files, so their names may not collide.
        run.Session.Host.Share(shared.Add, () => Assert.Fail("the share failed"));
        // The frame is run in halves, where Step would run it whole, to look between them: nothing
        // is shared before EndFrame.
        run.Engine.BeginFrame(1f / 60f, 1f);
        Assert.Empty(shared);
        run.Engine.EndFrame();

        var files = Directory.GetFiles(Path.Combine(run.DataFolder, ScreenShare.FolderName), "*.png");
        Assert.Equal(2, files.Length);
        // Each success is told the file it wrote.
        Assert.Equal(files.Order(), shared.Order());
        foreach (var file in files)
        {
            var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((6, 4), (image.Width, image.Height));
            // Compared byte for byte with the source, which covers row order, channel order and
            // alpha.
            Assert.Equal(capture.Pixels, image.Data);
        }

        Assert.Equal(2, run.Lines().Count(l => l == ScreenShare.SharedLine));
    }

    [Fact]
    public void A_share_whose_folder_cannot_be_written_logs_one_line_and_calls_only_the_failure()
    {
        using var run = new GameRun(onDisk: true);
        run.Prepare(HostKind.Desktop);
        // A file where the folder should be makes the folder impossible to create.
        File.WriteAllText(Path.Combine(run.DataFolder, ScreenShare.FolderName), "in the way");
        var shared = 0;
        var failed = 0;

        run.Session.Host.Share(_ => shared++, () => failed++);
        run.Engine.Step();
        // The second frame shows that a failed share is not tried again: the failure callback must
        // have run exactly once.
        run.Engine.Step();

        Assert.Equal((0, 1), (shared, failed));
        // The write error has to be handled by the share itself and not reach the engine as an
        // uncaught exception.
        Assert.Equal(0, run.Engine.ExceptionCount);
        var failures = run.Lines().Where(l => l.StartsWith(ScreenShare.FailedLine, StringComparison.Ordinal)).ToArray();
        Assert.Single(failures);
        // The reason is appended to the line, so a message with line breaks would split the one
        // log entry.
        Assert.DoesNotContain('\n', failures[0]);
        Assert.True(failures[0].Length > ScreenShare.FailedLine.Length + 1, "the line carries the reason");
        Assert.DoesNotContain(ScreenShare.SharedLine, run.Lines());
    }

    [Fact]
    public void The_real_program_plays_the_hint_video_to_its_reward_and_shares_into_the_data_folder()
    {
        using var data = new TempFolder();
        // The record is a JSON string inside JSON, hence the double escaping. With gameLoop at 1,
        // no hint starts on its own and gets in the way of the button.
        File.WriteAllText(data.File("prefs.json"), "{\"strings\":{\"Data\":\"{\\\"gameLoop\\\":1}\"},\"ints\":{},\"floats\":{}}");
        const string script = """
            wait 1.6
            click startButton
            wait 1.2
            click UImain/btn_StartGame
            wait 0.5
            click MainUI/btn_Tips
            wait 1
            expect-log 广告开始播放
            wait 2.5
            expect-log 激励视频已关闭，看完：True
            click MainUI/btn_Share
            wait 0.4
            click shareUI/btn_ShareConfirm
            frames 2
            expect-log 分享成功
            """;

        var result = CreaseProcess.Run(script + "\n", "--headless", "--data-dir", data.Path, "--script", "-");

        Assert.True(result.ExitCode == 0, result.Stderr + result.Stdout);
        var shot = Assert.Single(Directory.GetFiles(Path.Combine(data.Path, ScreenShare.FolderName), "*.png"));
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        // In the headless program the capture has the full reference size of the screen.
        Assert.Equal((1080, 1920), (image.Width, image.Height));
    }

    /// <summary>A capture of distinct bytes, so rows written in the wrong order or place show.</summary>
    private sealed class PatternCapture : IScreenCapture
    {
        private readonly int width;
        private readonly int height;

        public PatternCapture(int width, int height)
        {
            this.width = width;
            this.height = height;
            // Four bytes per pixel, so the 6 by 4 capture has 96 bytes.
            Pixels = new byte[width * height * 4];
            for (var i = 0; i < Pixels.Length; i++)
            {
                // Multiplying by 7 and keeping the low byte repeats only after 256 entries, so all
                // 96 values differ: index 0 gives 3, 36 gives 255, and 37 wraps to 6.
                Pixels[i] = (byte)(i * 7 + 3);
            }
        }

        public byte[] Pixels { get; }

        /// <summary>
        /// Hands out a copy, so code that changes the texture's bytes cannot also change the
        /// expected ones.
        /// </summary>
        public Texture Capture() => new("screen capture", width, height, pixels: (byte[])Pixels.Clone());
    }

    /// <summary>A canvas with one button that asks for a video, under the real overlay.</summary>
    private sealed class VideoScene
    {
        private VideoScene(GameRun run) => Run = run;

        public GameRun Run { get; }

        /// <summary>
        /// Filled in by Open once the scene is loaded, as the player component does not exist
        /// before that.
        /// </summary>
        public VideoAdPlayer Player { get; private set; } = null!;

        public int Requests { get; private set; }

        public int Rewards { get; private set; }

        /// <summary>Backdrop, panel and close button are all in the active scene; none is when hidden.</summary>
        public bool OverlayShown
        {
            get
            {
                var found = 0;
                foreach (var part in new[] { "Backdrop", "Panel", "btn_Close" })
                {
                    found += Run.Engine.Scene.Find("VideoAdPlayer/" + part) is null ? 0 : 1;
                }

                // One or two visible parts mean that showing or hiding was left half done, so
                // reading this property fails the test in that case.
                Assert.True(found is 0 or 3, "the overlay is partly shown");
                return found == 3;
            }
        }

        /// <summary>
        /// The order matters: Prepare sets up the host that the button calls, Load builds the
        /// canvas and the overlay, and only then can the player component be found.
        /// </summary>
        public static VideoScene Open(GameRun run)
        {
            run.Prepare(HostKind.Desktop);
            var scene = new VideoScene(run);
            run.Engine.Scene.Load(built =>
            {
                var canvas = Canvas.Create(built).Owner;
                // Below the panel, so only the backdrop lies over it.
                var button = UiKit.SpriteButton(canvas, "Request", "ui/btn-primary", new Vector2(0f, -750f), new Caption("看", "Watch"));
                button.OnClick.AddListener(() =>
                {
                    // Counted before the host is asked, so this is the number of presses that
                    // reached the button, whether or not a video followed.
                    scene.Requests++;
                    run.Session.Host.ShowVideoAd(() => scene.Rewards++);
                });
                // Built after the button so that the overlay lies over it.
                VideoOverlayBuilder.Build(canvas);
            });
            scene.Player = run.Engine.Scene.FindFirstComponent<VideoAdPlayer>()!;
            run.Engine.Step();
            return scene;
        }

        public void Seconds(float seconds)
        {
            for (var i = 0; i < (int)MathF.Round(seconds * 60f); i++)
            {
                Run.Engine.Step();
            }
        }

        /// <summary>
        /// Unlike PlayRun.Click, this does not check that the object is active, and it feeds only a
        /// screen point. Whatever lies on top there takes the press, which the overlay tests depend
        /// on. Press and release fall in separate frames so that the interface sees both.
        /// </summary>
        public void Click(string path)
        {
            var centre = Run.Engine.Scene.Find(path)!.GetComponent<RectTransform>()!.WorldCenter;
            var screen = Run.Engine.Camera.WorldToScreen(new Vector2(centre.X, centre.Y));
            Engine engine = Run.Engine;
            engine.Pointer.Feed(screen, pressed: true);
            engine.Step();
            engine.Pointer.Feed(screen, pressed: false);
            engine.Step();
        }
    }
}
