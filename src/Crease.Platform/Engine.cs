using Crease.Platform.Audio;
using Crease.Platform.Content;
using Crease.Platform.Input;
using Crease.Platform.Interface;
using Crease.Platform.Logging;
using Crease.Platform.Net;
using Crease.Platform.Physics;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;
using Crease.Platform.Sequences;
using Crease.Platform.Services;
using Crease.Platform.Storage;
using Crease.Platform.Timing;
using Crease.Platform.Tweens;

namespace Crease.Platform;

/// <summary>
/// One run of the engine: the scene and every service its components reach. A host (headless or
/// windowed) feeds input, calls <see cref="BeginFrame"/>, draws, then calls <see cref="EndFrame"/>.
/// Frame order: starts, fixed steps, interface events, updates, sequences, tweens; after drawing,
/// end-of-frame sequences, then destruction.
/// </summary>
public sealed class Engine : IDisposable
{
    private readonly FileLogSink? fileLog;
    private float fixedAccumulator;
    private double steppedRealTime;
    private bool quitRun;

    public Engine(EngineOptions options)
    {
        Options = options;
        Log = new DebugLog();
        LogSink = new MemoryLogSink();
        Log.AddSink(LogSink);
        if (options.LogToStdout)
        {
            Log.AddSink(new TextWriterLogSink(Console.Out));
        }

        if (options.DataFolder is { } folder)
        {
            fileLog = new FileLogSink(System.IO.Path.Combine(folder, "crease.log"));
            Log.AddSink(fileLog);
            Prefs = new PreferenceStore(folder, Log, options.WallClock.Now);
        }
        else
        {
            Prefs = new PreferenceStore();
        }

        Time = new GameTime(options.WallClock);
        Audio = options.Audio?.Invoke(this) ?? new HeadlessAudioDevice(Time);
        Random = new RandomSource(options.Seed);
        Resources = new ResourceStore(options.ContentFolder);
        Http = options.Http;
        Pointer = new PointerState();
        Camera = new OrthographicCamera();
        ScreenCapture = new BlankScreenCapture(Camera);
        Scene = new Scene(this);
        Sequences = new SequenceRunner(this);
        Tweens = new TweenManager(Scene);
        Physics = new Physics2D(Scene);
        Interface = new InterfaceEvents(Scene);
    }

    public EngineOptions Options { get; }

    public Scene Scene { get; }

    public GameTime Time { get; }

    public DebugLog Log { get; }

    /// <summary>Where audio sources make their sounds.</summary>
    public IAudioDevice Audio { get; }

    /// <summary>Every debug line of this run, kept in memory.</summary>
    public MemoryLogSink LogSink { get; }

    public PreferenceStore Prefs { get; }

    public ResourceStore Resources { get; }

    public RandomSource Random { get; }

    public ITextHttp Http { get; }

    public PointerState Pointer { get; }

    public OrthographicCamera Camera { get; }

    /// <summary>The host replaces this with a capture of its drawn frame.</summary>
    public IScreenCapture ScreenCapture { get; set; }

    public SequenceRunner Sequences { get; }

    public TweenManager Tweens { get; }

    public Physics2D Physics { get; }

    public InterfaceEvents Interface { get; }

    /// <summary>What the game hands its components for this run.</summary>
    public DependencyContainer Dependencies { get; } = new();

    /// <summary>
    /// Runs at the end of every frame, after the end-of-frame sequences and before destruction:
    /// the place for work that must see the whole frame's changes once, such as a save.
    /// </summary>
    public event Action? FrameEnding;

    /// <summary>Set when the game asked to quit; the host then runs <see cref="Quit"/> and stops.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Failures of component steps and sequences so far; each was logged as one error line.</summary>
    public int ExceptionCount { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs the first half of a frame of <paramref name="deltaTime"/> seconds.</summary>
    public void BeginFrame(float deltaTime, float realTimeSinceStartup)
    {
        Time.BeginFrame(deltaTime, realTimeSinceStartup);
        Pointer.BeginFrame();
        Scene.Lifecycle.RunStarts();
        fixedAccumulator += deltaTime;
        while (fixedAccumulator >= GameTime.FixedStep)
        {
            fixedAccumulator -= GameTime.FixedStep;
            Scene.Lifecycle.RunFixedUpdates();
        }

        Interface.Process(Pointer);
        Scene.Lifecycle.RunUpdates();
        Sequences.ResumeWaiting();
        Tweens.Update(deltaTime);
    }

    /// <summary>Finishes the frame once it has been drawn.</summary>
    public void EndFrame()
    {
        Sequences.ResumeEndOfFrame();
        RunFrameEnding();
        Scene.FlushDestroyed();
        Scene.Lifecycle.Compact();
    }

    private void RunFrameEnding()
    {
        try
        {
            FrameEnding?.Invoke();
        }
        catch (Exception e)
        {
            ReportException(e, "the end of the frame");
        }
    }

    /// <summary>
    /// A whole frame with nothing drawn, real time following game time (the headless clock), never
    /// behind a frame a caller began itself.
    /// </summary>
    public void Step(float deltaTime = 1f / 60f)
    {
        if (Time.RealTimeSinceStartup > (float)steppedRealTime)
        {
            steppedRealTime = Time.RealTimeSinceStartup;
        }

        steppedRealTime += deltaTime;
        BeginFrame(deltaTime, (float)steppedRealTime);
        EndFrame();
    }

    /// <summary>The application-quit path: every active component's quit step, once.</summary>
    public void Quit()
    {
        if (quitRun)
        {
            return;
        }

        quitRun = true;
        Scene.Lifecycle.RunQuit();
    }

    /// <summary>Logs a failed step as one error line and lets the frame go on.</summary>
    public void ReportException(Exception e, string where)
    {
        ExceptionCount++;
        Log.Error($"{e.GetType().Name} in {where}: {e.Message}");
    }

    public void Dispose() => fileLog?.Dispose();
}
