using System.Text.Json;
using Crease.Game.Services;
using Crease.Tests.Support;

namespace Crease.Game.Tests;

/// <summary>
/// A background claimed in the real program (headless, the desktop host's video watched to the
/// end) is selected, and stays selected when the game starts again from the stored record.
/// </summary>
public sealed class ClaimRunTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    // The popup of a win that earns background 1.
    [InlineData("{\"gameLoop\":1,\"currentBGLock\":3,\"LevelAdd\":0}", "click UImain/btn_StartGame\nwait 0.5\nsolve\nwait 1.5\nclick BGGetBottom/btn_GetBG")]
    // The panel, where background 1 waits earned.
    [InlineData("{\"gameLoop\":1,\"BGLockStatus\":[2,1,0,0,0]}", "click UImain/btn_BgUnlock\nwait 0.4\nclick BGSelectUI/BGButton1")]
    public void A_claimed_background_is_still_selected_after_a_restart(string record, string claim)
    {
        File.WriteAllText(data.File("prefs.json"), JsonSerializer.Serialize(new { strings = new { Data = record } }));

        var result = CreaseProcess.Run(ScriptSteps.ToHome + claim + "\nwait 3.5\nexpect-log 激励视频已关闭，看完：True\nquit\n", "--headless", "--data-dir", data.Path, "--script", "-");

        Assert.True(result.ExitCode == 0, result.Stderr + result.Stdout);
        var stored = JsonDocument.Parse(File.ReadAllText(data.File("prefs.json"))).RootElement.GetProperty("strings").GetProperty("Data").GetString()!;
        var fields = JsonDocument.Parse(stored).RootElement;
        Assert.Equal(2, fields.GetProperty("BGLockStatus")[1].GetInt32());
        Assert.Equal(1, fields.GetProperty("currentSelectBG").GetInt32());

        using var again = new PlayRun(stored, host: HostKind.Desktop, startPlaying: false);
        again.Seconds(0.5f);
        var screen = again.Session.Screens.Backgrounds;
        Assert.Same(screen.Catalogue.Entries[1].Picture, screen.SceneBackground.Sprite);
        Assert.Same(screen.Catalogue.Entries[1].Picture, screen.HomeBackdrop.Sprite);
        Assert.Same(screen.Buttons[1].Owner, screen.SelectionRing.Owner.Parent);
    }
}
