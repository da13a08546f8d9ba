/*
 * Runs CreaseProgram in-process, headless for six frames, with a component that throws from its
 * third update on. With the variable set, the first failure must end the run with its own status
 * and a short message; without it, the run must go on to a normal end. Both tests go through Run,
 * which passes the variable in as a lookup function, so the real environment is not touched. They
 * then read the log in the data folder, where the quitter's line must come last.
 */
using Crease.Desktop.Cli;
using Crease.Game.Languages;
using Crease.Game.Services;
using Crease.Platform;
using Crease.Platform.Scenes;
using Crease.Tests.Support;

namespace Crease.Tests.Desktop;

/// <summary>The program's debugging switch that makes a failing step end the run.</summary>
public sealed class FatalExceptionsTests : IDisposable
{
    /// <summary>
    /// The one-line form of the failure, shared by standard error after "crease: " and by the log
    /// after "[error] ".
    /// </summary>
    private const string Line = "InvalidOperationException in FailsOnThirdUpdate.Update on 'broken': boom";

    /// <summary>
    /// xUnit builds a new instance for each test case, so each run writes its log to its own
    /// folder.
    /// </summary>
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("1", true)]
    [InlineData(" true ", true)]
    [InlineData("TRUE", true)]
    [InlineData("0", false)]
    [InlineData("", false)]
    [InlineData("yes", false)]
    [InlineData(null, false)]
    public void The_variable_is_read_as_on_or_off(string? value, bool fatal) =>
        Assert.Equal(fatal, CreaseProgram.FatalExceptionsRequested(name => name == CreaseProgram.FatalExceptionsVariable ? value : null));

    [Fact]
    public void With_the_variable_a_failing_step_ends_the_run_with_a_clear_message_after_the_quit_path()
    {
        var (status, stderr) = Run("1");

        Assert.Equal(CreaseProgram.StepFailed, status);
        var lines = stderr.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("crease: " + Line, lines[0]);
        Assert.Equal(
            $"crease: the run stopped there because CREASE_FATAL_EXCEPTIONS is set; the stack trace is in {data.File(Engine.LogFileName)}",
            lines[1]);
        // Exactly two lines, so no stack trace reaches standard error; the trace is looked for in
        // the log below.
        Assert.Equal(2, lines.Length);
        var log = File.ReadAllLines(data.File(Engine.LogFileName));
        Assert.Single(log, l => l == "[error] " + Line);
        Assert.Contains(log, l => l.Contains("   at ") && l.Contains("FailsOnThirdUpdate.Update"));
        // Being last shows that OnApplicationQuit ran after the failure was logged.
        Assert.Equal("quit ran", log[^1]);
    }

    [Fact]
    public void Without_the_variable_the_run_survives_its_failing_step()
    {
        var (status, stderr) = Run(null);

        Assert.Equal(CreaseProgram.Ok, status);
        Assert.Equal("", stderr);
        var log = File.ReadAllLines(data.File(Engine.LogFileName));
        // Six frames with a throw from the third on fail in updates 3, 4, 5 and 6, hence four
        // entries.
        Assert.Equal(4, log.Count(l => l == "[error] " + Line));
        Assert.Equal("quit ran", log[^1]);
    }

    private (int Status, string Stderr) Run(string? variable)
    {
        var stderr = new StringWriter();
        // The lookup answers null for other names, so nothing else set on the machine can sway the
        // run.
        var status = CreaseProgram.Run(
            ["--headless", "--data-dir", data.Path, "--frames", "6"],
            Launch,
            stderr,
            TextReader.Null,
            name => name == CreaseProgram.FatalExceptionsVariable ? variable : null);
        return (status, stderr.ToString());
    }

    private static void Launch(Engine engine, HostKind host, Language? language) =>
        engine.Scene.Load(scene =>
        {
            scene.CreateObject("broken").AddComponent<FailsOnThirdUpdate>();
            scene.CreateObject("quitter").AddComponent<LogsQuit>();
        });

    private sealed class FailsOnThirdUpdate : Component
    {
        private int updates;

        protected internal override void Update()
        {
            // The count goes up before the throw, so after the third update each later one fails
            // as well.
            if (++updates >= 3)
            {
                throw new InvalidOperationException("boom");
            }
        }
    }

    private sealed class LogsQuit : Component
    {
        protected internal override void OnApplicationQuit() => Log.Info("quit ran");
    }
}
