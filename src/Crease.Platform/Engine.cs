using System.Runtime.ExceptionServices;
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
/// end-of-frame sequences, then destruction. One thread owns the engine and its scene (the
/// creating thread, until it hands them over): its frame and scene calls throw on any other.
/// </summary>
public sealed class Engine : IDisposable
{
    /// <summary>The log file's name in the data folder.</summary>
    public const string LogFileName = "crease.log";

    private readonly FileLogSink? fileLog;
    private readonly OwnerThread owner = new();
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
            LogFilePath = System.IO.Path.Combine(folder, LogFileName);
            var logPath = LogFilePath;
            fileLog = new FileLogSink(logPath, why => Log.Warning($"the log file {logPath} can no longer be written ({why}); the log is not kept on disk from here"));
            Log.AddSink(fileLog);
            if (fileLog.OpenError is { } openError)
            {
                Log.Warning($"the log file {LogFilePath} cannot be opened ({openError}); the log is not kept on disk");
            }

            Prefs = new PreferenceStore(folder, Log, options.WallClock.Now);
        }
        else
        {
            Prefs = new PreferenceStore(Log);
        }

        Time = new GameTime(options.WallClock);
        Audio = options.Audio?.Invoke(this) ?? new HeadlessAudioDevice(Time);
        Random = new RandomSource(options.Seed);
        Resources = new ResourceStore(options.ContentFolder);
        Http = options.Http;
        Pointer = new PointerState();
        Keyboard = new KeyInput(Log);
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

    /// <summary>The log file, which also keeps each failure's stack trace; null without a data folder.</summary>
    public string? LogFilePath { get; }

    /// <summary>Every debug line of this run, kept in memory.</summary>
    public MemoryLogSink LogSink { get; }

    public PreferenceStore Prefs { get; }

    public ResourceStore Resources { get; }

    public RandomSource Random { get; }

    public ITextHttp Http { get; }

    public PointerState Pointer { get; }

    /// <summary>The key presses the host fed for this frame.</summary>
    public KeyInput Keyboard { get; }

    public OrthographicCamera Camera { get; }

    /// <summary>What the game wants of the window: full screen or not.</summary>
    public DisplayState Display { get; } = new();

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

    /// <summary>The failure thrown out of the run when <see cref="EngineOptions.FatalExceptions"/> is set.</summary>
    public StepFailure? FatalFailure { get; private set; }

    /// <summary>Whether the calling thread may drive this engine and change its scene.</summary>
    public bool IsOwnedByCurrentThread => owner.IsCurrent;

    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Hands the engine over: the owner gives it up, and no thread may use it until one calls
    /// <see cref="TakeOwnership"/>. Only the owning thread may release it.
    /// </summary>
    public void ReleaseOwnership() => owner.Release();

    /// <summary>Makes the calling thread the owner of a released engine (a no-op for its owner).</summary>
    public void TakeOwnership() => owner.Take();

    /// <exception cref="InvalidOperationException">Called from a thread that does not own the engine.</exception>
    internal void CheckThread() => owner.Check();

    /// <summary>Runs the first half of a frame of <paramref name="deltaTime"/> seconds.</summary>
    public void BeginFrame(float deltaTime, float realTimeSinceStartup)
    {
        owner.Check();
        Time.BeginFrame(deltaTime, realTimeSinceStartup);
        Pointer.BeginFrame();
        Keyboard.BeginFrame();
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
        owner.Check();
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
        owner.Check();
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
        owner.Check();
        if (quitRun)
        {
            return;
        }

        quitRun = true;
        Scene.Lifecycle.RunQuit();
    }

    /// <summary>
    /// Logs a failed step as one error line, its whole text and stack trace in the log file only,
    /// and lets the frame go on; with <see cref="EngineOptions.FatalExceptions"/> the first failure
    /// is thrown on, its stack kept, through every enclosing step to the host.
    /// </summary>
    public void ReportException(Exception e, string where)
    {
        if (FatalFailure is { } fatal && ReferenceEquals(fatal.Exception, e))
        {
            // Reported where it was thrown; an enclosing step passes it on.
            ExceptionDispatchInfo.Throw(e);
        }

        var failure = new StepFailure(e, where);
        ExceptionCount++;
        Log.Error(failure.Line, e.ToString());
        // Only the first failure ends the run: later ones (the quit path after it) are logged only.
        if (Options.FatalExceptions && FatalFailure is null)
        {
            FatalFailure = failure;
            ExceptionDispatchInfo.Throw(e);
        }
    }

    public void Dispose() => fileLog?.Dispose();
}
