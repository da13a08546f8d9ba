/*
 * Runs the program as a separate process with a script on standard input, then reads the
 * preferences it left on disk. This covers the whole way from a first win to a saved reward, which
 * the in-process tests do not.
 */
using System.Text.Json;
using Crease.Tests.Support;

namespace Crease.Game.Tests;

/// <summary>The real program, run headless: a first-time player wins, takes the coins and plays on.</summary>
public sealed class SettlementRunTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_base_reward_is_paid_saved_and_the_next_level_loads()
    {
        const string script = ScriptSteps.FirstWin + """
            click UISettleNotUnlock/btn_GetAward
            wait 1
            expect-log Load Level 1
            quit
            """;

        // The raw string ends without a line break, so one is added to complete the last command.
        var result = CreaseProcess.Run(script + "\n", "--headless", "--data-dir", data.Path, "--script", "-");

        Assert.True(result.ExitCode == 0, result.Stderr);
        var strings = JsonDocument.Parse(File.ReadAllText(data.File("prefs.json"))).RootElement.GetProperty("strings");
        // The player record is itself JSON stored as a string inside the preferences, hence the
        // second parse.
        var record = JsonDocument.Parse(strings.GetProperty("Data").GetString()!).RootElement;
        Assert.Equal(30, record.GetProperty("money").GetInt32());
        Assert.Equal(1, record.GetProperty("level").GetInt32());
    }
}
