using System.Text.Json;
using Crease.Tests.Support;

namespace Crease.Game.Tests;

/// <summary>
/// The real program, run headless: the home screen's back arrow asks whether to quit, and the +
/// beside the balance offers coins for a rewarded video, paid only for a video watched to the end.
/// </summary>
public sealed class HomeButtonsRunTests : IDisposable
{
    private const int StartingCoins = 40;

    private readonly TempFolder data = new();

    public HomeButtonsRunTests() =>
        File.WriteAllText(data.File("prefs.json"), JsonSerializer.Serialize(new { strings = new { Data = "{\"gameLoop\":1,\"money\":" + StartingCoins + "}" } }));

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_back_arrow_asks_and_cancel_keeps_the_home_screen_playing()
    {
        var result = Run(ScriptSteps.ToHome + "click UImain/btn_Back\nframes 2\nclick UIQuitDialog/btn_Cancel" + ScriptSteps.HomeStillPlays);

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Contains("按下了开始", result.Stdout);
    }

    [Fact]
    public void The_back_arrow_asks_and_quit_ends_the_run_through_the_quit_path()
    {
        // Had the run gone on, the never-written line would fail the script.
        var result = Run(ScriptSteps.ToHome + "click UImain/btn_Back\nframes 2\nclick UIQuitDialog/btn_Quit\nwait 5\nexpect-log never written");

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Equal("退出游戏", result.Stdout.TrimEnd().Split('\n')[^1]);
    }

    [Theory]
    // Watched to the end, by the button or by Enter: the coin dialog's base reward.
    [InlineData("click UICoinOffer/btn_Watch\nwait 3.5\nexpect-log 看视频领取金币：30", 30)]
    [InlineData("key enter\nwait 3.5\nexpect-log 激励视频已关闭，看完：True", 30)]
    // Closed early, or the offer turned down: nothing.
    [InlineData("click UICoinOffer/btn_Watch\nwait 1.5\nclick VideoAdPlayer/btn_Close\nwait 3\nexpect-log 激励视频已关闭，看完：False", 0)]
    [InlineData("click UICoinOffer/btn_Cancel", 0)]
    [InlineData("key escape", 0)]
    public void The_plus_offers_coins_for_a_video_and_pays_only_when_it_is_watched(string steps, int paid)
    {
        var result = Run(ScriptSteps.ToHome + "click UImain/btn_Addmoney\nframes 2\n" + steps + ScriptSteps.HomeStillPlays);

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Contains("添加金币", result.Stdout);
        Assert.Equal(StartingCoins + paid, StoredCoins());
    }

    [Fact]
    public void Without_a_video_the_plus_says_so_in_a_note_that_leaves_taps_to_the_screen()
    {
        // The collection tile lies under the note: it opens while the note is up.
        var result = Run(ScriptSteps.ToHome + "click UImain/btn_Addmoney\nwait 0.5\nexpect-log 提示：暂时没有视频\nclick UImain/btn_Achievement\nexpect-log 打开成就界面", "detached");

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Contains("添加金币", result.Stdout);
        Assert.DoesNotContain("Video", EventNames(result.Stdout));
        Assert.Equal(StartingCoins, StoredCoins());
    }

    private static IEnumerable<string> EventNames(string stdout) =>
        stdout.Split('\n').Where(l => l.Contains("/logstores/", StringComparison.Ordinal)).Select(Encoded.EventOf);

    private CreaseProcess.Result Run(string script, string host = "desktop") =>
        CreaseProcess.Run(script + "\nquit\n", "--headless", "--host", host, "--data-dir", data.Path, "--script", "-");

    private int StoredCoins()
    {
        var strings = JsonDocument.Parse(File.ReadAllText(data.File("prefs.json"))).RootElement.GetProperty("strings");
        return JsonDocument.Parse(strings.GetProperty("Data").GetString()!).RootElement.GetProperty("money").GetInt32();
    }
}
