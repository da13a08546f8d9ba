using System.Text.Json;
using Crease.Game.Core;
using Crease.Tests.Support;

namespace Crease.Game.Tests;

/// <summary>The real program, run headless twice on one data folder: a setting changed in the panel holds at the next start.</summary>
public sealed class SettingsRunTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Music_turned_off_in_the_panel_stays_off_at_the_next_start()
    {
        var first = Run("""
            wait 1.6
            click startButton
            wait 1.2
            expect-log 初始设置为：音乐：开，音效：开，全屏：关
            click UImain/btn_Setting
            wait 0.3
            click UISettings/btn_Music
            expect-log 音乐：关
            quit
            """);
        Assert.True(first.ExitCode == 0, first.Stderr);
        Assert.Equal(0, StoredInt(PlayerPreferences.MusicKey));

        // Nothing is clicked this time: only the stored choice can turn the music off.
        var second = Run("""
            frames 2
            expect-log 初始设置为：音乐：关，音效：开，全屏：关
            """);
        Assert.True(second.ExitCode == 0, second.Stderr);
        Assert.DoesNotContain("音乐：开", second.Stdout);
        Assert.Equal(0, StoredInt(PlayerPreferences.MusicKey));
    }

    private CreaseProcess.Result Run(string script) =>
        CreaseProcess.Run(script + "\n", "--headless", "--data-dir", data.Path, "--script", "-");

    private int StoredInt(string key) =>
        JsonDocument.Parse(File.ReadAllText(data.File("prefs.json"))).RootElement.GetProperty("ints").GetProperty(key).GetInt32();
}
