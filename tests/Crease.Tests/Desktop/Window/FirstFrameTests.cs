/*
 * Drives FirstFrame with a bare engine and checks what passes between its worker and the calling
 * thread. Begin starts the launch on the worker, which owns the engine until Wait returns it, with
 * the first frame begun or the launch's failure rethrown. After a good launch the caller ends that
 * frame before it steps again. The last test also takes the pictures the worker decoded for that
 * frame.
 */
using System.Diagnostics;
using System.Numerics;
using Crease.Desktop.Interface;
using Crease.Desktop.Window;
using Crease.Platform;
using Crease.Platform.Content;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;
using Crease.Tests.Support;

namespace Crease.Tests.Desktop.Window;

/// <summary>The window's launch worker, without a window: it owns the engine while it works and hands it back.</summary>
public sealed class FirstFrameTests
{
    [Fact]
    public void The_launch_owns_the_engine_on_its_worker_and_Wait_hands_it_back()
    {
        using var engine = new Engine(new EngineOptions { FatalExceptions = true });
        // Two events hold the launch open: the worker sets the first once it is inside, then
        // blocks on the second, so the Step below surely meets an engine owned by the other
        // thread.
        using var launching = new ManualResetEventSlim();
        using var mayFinish = new ManualResetEventSlim();
        var launchThread = 0;
        var first = FirstFrame.Begin(engine, new WindowRunOptions
        {
            Launch = e =>
            {
                launchThread = Environment.CurrentManagedThreadId;
                launching.Set();
                mayFinish.Wait();
                e.Scene.Load(scene => scene.CreateObject("launched"));
            },
        }, Stopwatch.StartNew());

        launching.Wait();
        var whileLaunching = Record.Exception(() => engine.Step());
        // Must come before Wait, which would otherwise block for good on a launch that is itself
        // waiting for this event.
        mayFinish.Set();
        first.Wait();

        Assert.IsType<InvalidOperationException>(whileLaunching);
        Assert.NotEqual(Environment.CurrentManagedThreadId, launchThread);
        Assert.True(first.Begun);
        Assert.True(engine.IsOwnedByCurrentThread);
        // Wait left the first frame begun, so it is ended here before Step runs the second, which
        // gives the count of 2.
        engine.EndFrame();
        engine.Step();
        Assert.Equal(2, engine.Time.FrameCount);
        Assert.NotNull(engine.Scene.Find("launched"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_launch_hands_the_engine_back_and_Wait_rethrows_the_failure(bool settleFirst)
    {
        using var engine = new Engine(new EngineOptions { FatalExceptions = true });
        var boom = new InvalidOperationException("boom");
        var first = FirstFrame.Begin(engine, new WindowRunOptions
        {
            Launch = e => e.Scene.Load(scene => scene.CreateObject("broken").AddComponent(new FailingAwake { Failure = boom })),
        }, Stopwatch.StartNew());

        // Settling first must neither throw nor use up the failure: Wait still rethrows it
        // afterwards.
        if (settleFirst)
        {
            first.Settle();
        }

        // The same instance is expected from Wait and from the engine, so a wrapped or copied
        // exception fails.
        Assert.Same(boom, Record.Exception(first.Wait));
        Assert.Same(boom, engine.FatalFailure?.Exception);
        Assert.True(engine.IsOwnedByCurrentThread);
        Assert.False(first.Launched);
        engine.Quit();
    }

    // Large pictures: 1000 × 1000, decoded for the 960-pixel starting view at half the 1920 the art is made for.
    // Under an opening mask (opaque flat colour over the whole view) the frame shows none of them.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_frame_decodes_only_the_pictures_it_shows_at_their_shown_size_and_hands_them_over_once(bool masked)
    {
        using var folder = new TempFolder();
        foreach (var name in new[] { "world", "shown", "parked", "held" })
        {
            PngFile.Write(folder.File(name + ".png"), 1000, 1000, new byte[1000 * 1000 * 4]);
        }

        // The temporary folder replaces the default content root, so the font files are copied
        // into it for the engine to find.
        var fonts = Directory.CreateDirectory(Path.Combine(folder.Path, FontChain.FolderName)).FullName;
        foreach (var face in FontChain.Files(ResourceStore.DefaultRoot))
        {
            File.Copy(face, Path.Combine(fonts, Path.GetFileName(face)));
        }

        using var engine = new Engine(new EngineOptions { FatalExceptions = true, ContentFolder = folder.Path });
        var first = FirstFrame.Begin(engine, new WindowRunOptions
        {
            Launch = e => e.Scene.Load(scene =>
            {
                scene.CreateObject("world").AddComponent<SpriteRenderer>().Sprite = e.Resources.LoadSprite("world");
                var canvas = Canvas.Create(scene);
                Picture(e, canvas, "shown", Vector2.Zero);
                // 5000 units to the side puts this 400-unit picture outside the view, so it is
                // loaded but not shown.
                Picture(e, canvas, "parked", new Vector2(5000f, 0f));
                // Read, as a catalogue reads every picture it may show one day, but not drawn.
                e.Resources.LoadSprite("held");
                if (masked)
                {
                    // Added after the pictures and 4000 units square, so it lies over the whole
                    // view.
                    var mask = e.Scene.CreateObject("mask", canvas.Owner);
                    mask.AddComponent<RectTransform>().SizeDelta = new Vector2(4000f, 4000f);
                    mask.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 1f);
                }
            }),
        }, Stopwatch.StartNew());

        first.Wait();
        var decoded = first.TakeDecoded();

        // Listed in ordinal order to match the sorted keys. The parked and held pictures belong to
        // neither list, masked or not.
        var pictures = new[] { folder.File("shown.png"), folder.File("world.png") };
        Assert.Equal(masked ? [] : pictures, decoded.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(masked ? pictures : [], first.Hidden.Order(StringComparer.Ordinal));
        // 1000 × 960 / 1920 = 500: the decoded size follows the view's scale, not the 400-unit
        // rectangle.
        Assert.All(decoded.Values, image => Assert.Equal((500, 500), (image.Width, image.Height)));
        // The first call handed the images over, so a second finds none.
        Assert.Empty(first.TakeDecoded());
        engine.EndFrame();
    }

    private static void Picture(Engine engine, Canvas canvas, string name, Vector2 at)
    {
        var node = engine.Scene.CreateObject(name, canvas.Owner);
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(400f, 400f);
        rect.AnchoredPosition = at;
        node.AddComponent<Image>().Sprite = engine.Resources.LoadSprite(name);
    }

    /// <summary>
    /// Throws the exception it was given from Awake, so that a launch fails inside the scene load
    /// with an instance the test can recognise. Failure has to be set in the initializer, before
    /// the component is added.
    /// </summary>
    private sealed class FailingAwake : Component
    {
        public Exception? Failure { get; init; }

        protected internal override void Awake() => throw Failure!;
    }
}
