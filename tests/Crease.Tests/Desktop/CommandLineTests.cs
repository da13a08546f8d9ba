/*
 * Checks the text the desktop program takes in: command-line options, script parsing and the
 * turning of waits into frames. Option errors come back through an out parameter, while script
 * errors are thrown with a line and a reason. The exact messages are compared, so rewording one
 * means changing its row here.
 */
using Crease.Desktop.Cli;
using Crease.Game.Languages;
using Crease.Game.Services;

namespace Crease.Tests.Desktop;

public class CommandLineTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        // The values "-" and "-5" start with a dash and must still be read as values, not as
        // options.
        var options = CommandLineOptions.Parse(
            ["--headless", "--data-dir", "D", "--content", "C", "--script", "-", "--host", "detached", "--seed", "-5", "--frames", "10", "--language", "en"],
            out var error);
        Assert.Null(error);
        Assert.True(options.Headless);
        Assert.Equal(("D", "C", "-"), (options.DataDir, options.ContentDir, options.ScriptPath));
        Assert.Equal(HostKind.Detached, options.Host);
        Assert.Equal(-5, options.Seed);
        Assert.Equal(10, options.Frames);
        Assert.Equal(Language.English, options.Language);
        // With no arguments the host falls back to desktop, while the language stays null, so
        // callers can tell that none was chosen.
        Assert.Equal(HostKind.Desktop, CommandLineOptions.Parse([], out _).Host);
        Assert.Null(CommandLineOptions.Parse([], out _).Language);
    }

    [Theory]
    [InlineData("--bogus", "unknown argument '--bogus'")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--host phone", "--host takes detached or desktop, not 'phone'")]
    [InlineData("--frames -1", "--frames takes a whole number of 0 or more")]
    [InlineData("--seed x", "--seed takes a whole number")]
    [InlineData("--language fr", "--language takes zh or en, not 'fr'")]
    [InlineData("--language", "--language takes zh or en, not ''")]
    public void BadArgumentsAreNamed(string line, string expected)
    {
        // Splitting at spaces turns "--host phone" into an option and its value, while
        // "--data-dir" alone leaves the value missing.
        CommandLineOptions.Parse(line.Split(' '), out var error);
        Assert.Equal(expected, error);
    }

    [Fact]
    public void ScriptsAreCheckedWholeBeforeTheyRun()
    {
        var commands = ScriptParser.Parse("# start\nwait 2\n\nclick UImain/btn_StartGame  # the big button\nexpect-log 退出 游戏\ndrag 1 2 3 4 5\n");
        Assert.Equal(new[] { "wait", "click", "expect-log", "drag" }, commands.Select(c => c.Name));
        Assert.Equal(new[] { 2, 4, 5, 6 }, commands.Select(c => c.Line));
        Assert.Equal("UImain/btn_StartGame", commands[1].Args[0]);
        // The rest of the line is one argument here, inner space included.
        Assert.Equal("退出 游戏", commands[2].Args[0]);
    }

    [Theory]
    [InlineData("wait", 1, "wait takes 1 argument(s): seconds")]
    [InlineData("frames 1\nwait -1", 2, "wait: '-1' is not a valid seconds")]
    [InlineData("tap 1", 1, "tap takes 2 argument(s): number number")]
    [InlineData("drag 1 2 3 4 x", 1, "drag: 'x' is not a valid count")]
    [InlineData("wheel 540 960", 1, "wheel takes 3 argument(s): number number number")]
    [InlineData("wheel 540 960 Infinity", 1, "wheel: 'Infinity' is not a valid number")]
    [InlineData("\n\nfly 3", 3, "unknown command 'fly'")]
    [InlineData("click", 1, "click needs a path")]
    public void ScriptErrorsCarryTheirLine(string script, int line, string reason)
    {
        // Parsing alone must throw, before any command runs. Infinity is refused although float
        // parsing can accept it.
        var error = Assert.Throws<ScriptException>(() => ScriptParser.Parse(script));
        Assert.Equal(line, error.Line);
        Assert.Equal(reason, error.Reason);
    }

    /// <summary>
    /// At 60 frames a second 0.01 s is 0.6 of a frame and rounds up to 1, while zero stays zero.
    /// </summary>
    [Theory]
    [InlineData(2f, 120)]
    [InlineData(0.5f, 30)]
    [InlineData(0.01f, 1)]
    [InlineData(0f, 0)]
    public void WaitsCoverWholeFrames(float seconds, int frames) => Assert.Equal(frames, ScriptRunner.FramesFor(seconds));
}
