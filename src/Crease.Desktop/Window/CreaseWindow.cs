using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Crease.Desktop.Drawing;
using Crease.Desktop.Interface;
using Crease.Platform;
using Crease.Platform.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Crease.Desktop.Window;

/// <summary>
/// The game's window: 540 × 960 to start (smaller on a screen without room for it, see
/// <see cref="StartSize"/>), resizable, the 9:16 view letterboxed, F11 for full screen, 60 frames
/// a second. Update feeds input and begins the engine's frame; Draw has the
/// <see cref="FramePainter"/> draw the world and the interface where they changed, then ends the
/// frame, so end-of-frame captures see the drawn picture.
/// A failure inside the loop is kept and the window closes; <see cref="WindowHost"/> rethrows it.
/// </summary>
public sealed class CreaseWindow : Microsoft.Xna.Framework.Game
{
    public const int StartWidth = 540;
    public const int StartHeight = 960;
    public const string Title = "Crease";

    /// <summary>Game time of one frame: 60 frames a second.</summary>
    public const float FrameSeconds = 1f / 60f;

    private static readonly TimeSpan FrameTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    private readonly Engine engine;
    private readonly WindowRunOptions options;
    private readonly FirstFrame first;
    private readonly Stopwatch clock;
    private readonly GraphicsDeviceManager graphics;
    private readonly FullScreenSwitch fullScreen;
    private TextureCache? textures;
    private FramePainter? painter;
    private WindowScreenCapture? capture;
    private GameView view = GameView.Fit(StartWidth, StartHeight);
    private byte[] lastFrame = [];
    private byte[] readFrame = [];
    private bool frameBegun;
    private bool resized;
    private WindowPointer? pointer;
    private WindowKeys? keys;
    private bool hiddenExpected;
    private bool painted;

    /// <param name="first">The game's launch and first frame, begun on a worker while this window opens.</param>
    public CreaseWindow(Engine engine, WindowRunOptions options, FirstFrame first, Stopwatch clock)
    {
        this.engine = engine;
        this.options = options;
        this.first = first;
        this.clock = clock;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = StartWidth,
            PreferredBackBufferHeight = StartHeight,
            SynchronizeWithVerticalRetrace = true,
            // Multisampled visuals are refused by some X servers (Xvfb among them).
            PreferMultiSampling = false,
            HardwareModeSwitch = false,
        };
        var start = StartSize.For(SdlDisplayArea.Of(Window.Handle));
        graphics.PreferredBackBufferWidth = start.X;
        graphics.PreferredBackBufferHeight = start.Y;
        fullScreen = new FullScreenSwitch(graphics, Window);
        IsFixedTimeStep = true;
        TargetElapsedTime = FrameTime;
        IsMouseVisible = true;
        Window.Title = Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => resized = true;
    }

    /// <summary>The graphics device was made: from here on a failure is the game's, not the display's.</summary>
    public bool DeviceReady { get; private set; }

    /// <summary>Engine frames begun so far.</summary>
    public int Frames { get; private set; }

    /// <summary>What ended the loop early, if anything did.</summary>
    public ExceptionDispatchInfo? Failure { get; private set; }

    /// <summary>The last drawn frame of the game view (RGBA rows, top down) when a screenshot was asked for.</summary>
    public ReadOnlySpan<byte> LastFrame => lastFrame;

    /// <summary>The game view's size when <see cref="LastFrame"/> was read.</summary>
    public GameView LastFrameView { get; private set; }

    /// <summary>Tells when another program destroys the window; null where Xlib is absent.</summary>
    internal XDisplayWatch? DisplayWatch { get; init; }

    protected override void Initialize()
    {
        base.Initialize();
        DeviceReady = true;
        DisplayWatch?.Watch(Window.Handle);
        // The window was made at MonoGame's default size and resized to ours; software GL learns
        // a drawable's new size only at a buffer swap, so swap once before the first real frame.
        GraphicsDevice.Clear(BackdropTone.Plain);
        GraphicsDevice.Present();
        textures = new TextureCache(GraphicsDevice) { ViewHeight = view.Height };
        var world = new WorldRenderer(GraphicsDevice, textures);
        try
        {
            // Time the main thread would spend waiting for the launch goes to compiling the drawing.
            if (!first.Done)
            {
                world.WarmUp();
            }

            // From here this (the main) thread owns the engine again.
            first.Wait();
            frameBegun = first.Begun;
            Frames = frameBegun ? 1 : 0;
            if (first.ScriptEnded)
            {
                Exit();
            }
        }
        catch (Exception e)
        {
            Fail(e);
        }

        textures.Adopt(first.TakeDecoded());
        var interfaceRenderer = new InterfaceRenderer(GraphicsDevice, textures, first.Fonts ?? FontChain.Load(engine.Options.ContentFolder));
        painter = new FramePainter(GraphicsDevice, engine, textures, world, interfaceRenderer);
        capture = new WindowScreenCapture(GraphicsDevice, painter.DrawCollected);
        engine.ScreenCapture = capture;
        keys = new WindowKeys(Window);
        pointer = new WindowPointer(Window);
    }

    protected override void Update(GameTime gameTime)
    {
        if (Failure is not null)
        {
            return;
        }

        try
        {
            if (frameBegun)
            {
                // The loop runs late and catches up with updates before it draws again: every
                // engine frame is drawn, so the game slows down rather than skip pictures.
                return;
            }

            if (ShouldQuit())
            {
                Exit();
                return;
            }

            options.Probe?.FrameStarting(engine);
            if (!hiddenExpected && painter!.Presented > 0)
            {
                // Once the first frame is up, what its opening cover hid decodes on workers, ready as it fades.
                textures!.Expect(first.Hidden);
                hiddenExpected = true;
            }

            // A script owns the game's input; F11 stays the window's, and flips what the game
            // wants, so the game's settings show it.
            if (keys!.NextFrame(engine.Keyboard, IsActive, feedGame: options.Script is null))
            {
                engine.Display.FullScreen = !engine.Display.FullScreen;
            }

            // The back buffer follows the new size before this frame is drawn.
            resized |= fullScreen.Follow(engine.Display.FullScreen);

            FollowWindowSize();
            FitView();
            if (options.Script is { } script)
            {
                if (!script.BeforeFrame())
                {
                    Exit();
                    return;
                }
            }
            else
            {
                pointer!.Feed(engine.Pointer, view, IsActive);
            }

            engine.BeginFrame(FrameSeconds, (float)clock.Elapsed.TotalSeconds);
            frameBegun = true;
            Frames++;
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        painted = false;
        if (!frameBegun || Failure is not null)
        {
            return;
        }

        try
        {
            // A frame begun before the window's size last changed (the loop ran late, and the
            // video system resized the back buffer in between) is drawn for the new size.
            FitView();
            painter!.Paint(view);
            painted = true;
            if (painter.Drawn && options.ScreenshotPath is not null)
            {
                KeepFrame();
            }

            pointer!.ShowCursor(engine.Pointer.Cursor);
            engine.EndFrame();
            painter.Release();
            frameBegun = false;
            options.Probe?.FrameDrawn(engine);
            if (options.FrameLimit is { } limit && Frames >= limit)
            {
                Exit();
            }
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    /// <summary>A frame the same as the one on screen is not shown again: the swap would only cost.</summary>
    protected override void EndDraw()
    {
        if (painted)
        {
            painter!.Show(base.EndDraw);
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            pointer?.Dispose();
            keys?.Dispose();
            painter?.Dispose();
            textures?.Dispose();
        }

        base.Dispose(disposing);
    }

    private bool ShouldQuit() =>
        engine.QuitRequested
        || options.Signals?.Received == true
        || DisplayWatch?.Gone == true
        || (options.FrameLimit is { } limit && Frames >= limit);

    private void Fail(Exception e)
    {
        Failure = ExceptionDispatchInfo.Capture(e);
        Exit();
    }

    private void FollowWindowSize()
    {
        if (!resized)
        {
            return;
        }

        resized = false;
        // Against the back buffer as it is: the video system may have put it back to the window's
        // old size when a window manager was slow to give the size asked for.
        var bounds = Window.ClientBounds;
        var buffer = GraphicsDevice.PresentationParameters;
        if (bounds.Width > 0 && bounds.Height > 0
            && (bounds.Width != buffer.BackBufferWidth || bounds.Height != buffer.BackBufferHeight))
        {
            graphics.PreferredBackBufferWidth = bounds.Width;
            graphics.PreferredBackBufferHeight = bounds.Height;
            graphics.ApplyChanges();
        }
    }

    /// <summary>The view, the camera and the readers of the frame follow the back buffer's size.</summary>
    private void FitView()
    {
        var buffer = GraphicsDevice.PresentationParameters;
        view = GameView.Fit(buffer.BackBufferWidth, buffer.BackBufferHeight);
        engine.Camera.ScreenSize = view.Size;
        textures!.ViewHeight = view.Height;
        capture!.View = view;
    }

    private void KeepFrame()
    {
        var length = view.Width * view.Height * 4;
        if (readFrame.Length != length)
        {
            readFrame = new byte[length];
        }

        BackBuffer.Read(GraphicsDevice, view, readFrame);
        // Once another program has destroyed the window a read returns nothing: the last frame it showed stays.
        if (DisplayWatch?.Gone == true)
        {
            return;
        }

        (lastFrame, readFrame) = (readFrame, lastFrame);
        LastFrameView = view;
    }
}
