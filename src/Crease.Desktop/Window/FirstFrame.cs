using System.Collections.Concurrent;
using System.Diagnostics;
using Crease.Desktop.Drawing;
using Crease.Desktop.Interface;
using FontStashSharp;
using Crease.Platform;
using Crease.Platform.Content;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;

namespace Crease.Desktop.Window;

/// <summary>
/// Launches the game, begins its first frame and decodes the images that frame shows on a worker
/// thread while the main thread makes the window and its graphics device; the pictures the
/// launched scene shows start decoding before its first frame begins, and every one is decoded at
/// the size the starting view shows it. The window draws that frame first. The engine is
/// handed over explicitly: the creating thread releases it, the worker owns it while it works and
/// releases it when done, and <see cref="Wait"/> (or <see cref="Settle"/>) takes it back.
/// </summary>
public sealed class FirstFrame
{
    private static readonly GameView StartView = GameView.Fit(CreaseWindow.StartWidth, CreaseWindow.StartHeight);

    private readonly Engine engine;
    private readonly Task task;

    private FirstFrame(Engine engine, WindowRunOptions options, Stopwatch clock)
    {
        this.engine = engine;
        engine.ReleaseOwnership();
        task = Task.Run(() => Start(engine, options, clock));
    }

    /// <summary>The game was launched, so the quit path has something to save.</summary>
    public bool Launched { get; private set; }

    /// <summary>The first engine frame was begun and waits to be drawn.</summary>
    public bool Begun { get; private set; }

    /// <summary>The script ended (or said quit) before the first frame.</summary>
    public bool ScriptEnded { get; private set; }

    /// <summary>The bundled font chain, loaded and measured for the first frame's texts; read after <see cref="Wait"/>.</summary>
    public FontSystem? Fonts { get; private set; }

    private Dictionary<string, DecodedImage> decoded = new(StringComparer.Ordinal);

    /// <summary>Pictures the first frame holds under its opening cover: wanted as soon as it is shown; read after <see cref="Wait"/>.</summary>
    public IReadOnlySet<string> Hidden { get; private set; } = new HashSet<string>();

    public static FirstFrame Begin(Engine engine, WindowRunOptions options, Stopwatch clock) => new(engine, options, clock);

    /// <summary>
    /// The first frame's images by file path, premultiplied; call after <see cref="Wait"/>. Handed
    /// over once, so the texture cache alone holds the pixels and drops them after the upload.
    /// </summary>
    public IReadOnlyDictionary<string, DecodedImage> TakeDecoded()
    {
        var taken = decoded;
        decoded = new(StringComparer.Ordinal);
        return taken;
    }

    /// <summary>The worker has finished, well or not.</summary>
    public bool Done => task.IsCompleted;

    /// <summary>
    /// Waits for the worker and takes the engine back to the calling thread; rethrows what failed
    /// there (a launch, a script line, content).
    /// </summary>
    public void Wait()
    {
        Settle();
        task.GetAwaiter().GetResult();
    }

    /// <summary>Waits for the worker and takes the engine back without rethrowing; <see cref="Wait"/> reports its failure.</summary>
    public void Settle()
    {
        Task.WaitAny(task);
        engine.TakeOwnership();
    }

    private void Start(Engine engine, WindowRunOptions options, Stopwatch clock)
    {
        engine.TakeOwnership();
        try
        {
            LaunchAndBegin(engine, options, clock);
        }
        finally
        {
            engine.ReleaseOwnership();
        }
    }

    private void LaunchAndBegin(Engine engine, WindowRunOptions options, Stopwatch clock)
    {
        options.Launch?.Invoke(engine);
        Launched = true;
        if (engine.QuitRequested || options.FrameLimit is <= 0)
        {
            return;
        }

        options.Probe?.FrameStarting(engine);
        engine.Camera.ScreenSize = StartView.Size;
        if (options.Script is { } script && !script.BeforeFrame())
        {
            ScriptEnded = true;
            return;
        }

        // What the scene shows already decodes while its first frame runs its start steps.
        var started = StartDecoding(engine);
        engine.BeginFrame(CreaseWindow.FrameSeconds, (float)clock.Elapsed.TotalSeconds);
        Begun = true;
        var decoding = DecodeImages(engine, started);
        // The faces load and measure while the pictures decode.
        LoadFonts(engine);
        foreach (var (path, image) in decoding.GetAwaiter().GetResult())
        {
            decoded[path] = image;
        }
    }

    /// <summary>Loads the faces and lays out the first frame's texts, so the first draw finds its glyphs measured.</summary>
    private void LoadFonts(Engine engine)
    {
        var fonts = FontChain.Load(engine.Options.ContentFolder);
        var graphics = new List<Graphic>();
        DrawOrder.CollectGraphics(engine.Scene, graphics);
        foreach (var graphic in graphics)
        {
            if (graphic is Text { Value.Length: > 0 } text)
            {
                fonts.GetFont(text.FontSize / 2f).MeasureString(text.Value);
            }
        }

        Fonts = fonts;
    }

    /// <summary>Starts decoding, each on a worker, the pictures the scene shows as the launch left it.</summary>
    private static Dictionary<string, Task<DecodedImage>> StartDecoding(Engine engine) =>
        ShownPictures.Of(engine).Shown.ToDictionary(path => path, path => Task.Run(() => DecodedImage.Read(path, StartView.Height)), StringComparer.Ordinal);

    /// <summary>
    /// Takes the first frame's pictures side by side on workers: those started before the frame
    /// began, and any the frame itself brought on screen (the chosen background, set by a start step).
    /// </summary>
    private Task<ConcurrentDictionary<string, DecodedImage>> DecodeImages(Engine engine, Dictionary<string, Task<DecodedImage>> started)
    {
        var pictures = ShownPictures.Of(engine);
        Hidden = pictures.Hidden;
        var shown = pictures.Shown;
        return Task.Run(() =>
        {
            var found = new ConcurrentDictionary<string, DecodedImage>(StringComparer.Ordinal);
            Parallel.ForEach(shown, path =>
            {
                try
                {
                    found[path] = started.TryGetValue(path, out var early) ? early.GetAwaiter().GetResult() : DecodedImage.Read(path, StartView.Height);
                }
                catch (ContentException)
                {
                    // Left for the window to read again when it draws, where the failure is reported.
                }
            });
            return found;
        });
    }
}
