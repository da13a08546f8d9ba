using System.Text.Json;
using Crease.Tests.Support;

namespace Crease.Game.Tests;

/// <summary>
/// The real program, run headless with scripted key presses: Esc leaves the screen on top the way
/// its own back control does, Enter and Space press a dialog's main button, and Esc on the home
/// screen asks whether to quit.
/// </summary>
public sealed class KeyboardScreensRunTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("click UImain/btn_SpecialLevel\nwait 0.3\nkey escape\nexpect-log 关闭特殊关卡")]
    [InlineData("click UImain/btn_SubjectSet\nwait 0.3\nkey escape\nexpect-log 返回")]
    [InlineData("click UImain/btn_Achievement\nwait 0.5\nkey escape\nwait 0.5")]
    [InlineData("click UImain/btn_BgUnlock\nwait 0.5\nkey escape\nwait 0.5")]
    [InlineData("click UImain/btn_DIY\nwait 0.3\nkey escape\nwait 0.3")]
    [InlineData("click UImain/btn_Setting\nwait 0.3\nkey enter\nkey escape\nexpect-log 关闭设置")]
    [InlineData("key escape\nframes 2\nclick UIQuitDialog/btn_Cancel")]
    [InlineData("key escape\nframes 2\nkey escape")]
    public void Esc_closes_the_screen_on_top_and_home_takes_taps_again(string steps)
    {
        var result = Run(ScriptSteps.ToHome + steps + ScriptSteps.HomeStillPlays);

        // A quit ends a run early with status 0 too: the start's line shows the script played on.
        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Contains("按下了开始", result.Stdout);
    }

    [Theory]
    [InlineData("key enter")]
    [InlineData("key space")]
    [InlineData("click UIQuitDialog/btn_Quit")]
    public void Yes_on_the_quit_question_ends_the_run_through_the_quit_path(string yes)
    {
        File.WriteAllText(data.File("prefs.json"), JsonSerializer.Serialize(new { strings = new { Data = "{\"gameLoop\":1,\"money\":70}" } }));

        // Had the run gone on, the never-written line would fail the script.
        var result = Run(ScriptSteps.ToHome + "key escape\nframes 2\n" + yes + "\nwait 5\nexpect-log never written");

        Assert.True(result.ExitCode == 0, result.Stderr);
        var lines = result.Stdout.TrimEnd().Split('\n');
        // The launcher's quit step writes the record, then says so last.
        Assert.Equal("退出游戏", lines[^1]);
        Assert.Equal(70, StoredRecord().GetProperty("money").GetInt32());
    }

    [Theory]
    [InlineData("key enter")]
    [InlineData("key space")]
    [InlineData("key escape")]
    public void A_key_takes_the_coin_dialogs_base_reward_and_the_next_level_loads(string take)
    {
        const string win = """
            click UImain/btn_StartGame
            wait 0.5
            solve
            wait 2

            """;

        var result = Run(ScriptSteps.ToHome + win + take + "\nwait 1\nexpect-log Load Level 1");

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Equal((30, 1), (StoredRecord().GetProperty("money").GetInt32(), StoredRecord().GetProperty("level").GetInt32()));
    }

    private CreaseProcess.Result Run(string script) =>
        CreaseProcess.Run(script + "\nquit\n", "--headless", "--data-dir", data.Path, "--script", "-");

    private JsonElement StoredRecord()
    {
        var strings = JsonDocument.Parse(File.ReadAllText(data.File("prefs.json"))).RootElement.GetProperty("strings");
        return JsonDocument.Parse(strings.GetProperty("Data").GetString()!).RootElement;
    }
}
