/*
 * Checks what a component's exception during a step leaves behind: a single captured line without
 * stack frames, and the same line plus the trace in crease.log on disk.
 */
using Crease.Platform.Scenes;

namespace Crease.Game.Tests;

public sealed class FailureLogTests
{
    [Fact]
    public void A_component_that_throws_in_the_game_leaves_its_stack_trace_in_the_log_file_and_one_line_elsewhere()
    {
        // With fatalExceptions off, the second step returns despite the throw and the log can be
        // read.
        using var run = new GameRun(onDisk: true, fatalExceptions: false);
        run.Launch();
        run.Engine.Step();
        run.Engine.Scene.CreateObject("Thrower").AddComponent<Thrower>();

        run.Engine.Step();

        var line = Assert.Single(run.Lines(), l => l.Contains("thrown on purpose", StringComparison.Ordinal));
        Assert.DoesNotContain(" at ", line);
        var file = File.ReadAllText(Path.Combine(run.DataFolder, "crease.log"));
        Assert.Contains(line, file);
        Assert.Contains($"{nameof(Thrower)}.{nameof(Thrower.ThrowOnPurpose)}()", file);
    }

    private sealed class Thrower : Component
    {
        /// <summary>
        /// A named method gives the trace a known frame to search for.
        /// </summary>
        public static void ThrowOnPurpose() => throw new InvalidOperationException("thrown on purpose");

        protected internal override void Update() => ThrowOnPurpose();
    }
}
