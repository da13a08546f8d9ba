/*
 * Runs the program as a separate process on a scripted session and checks the preferences file it
 * leaves behind. The script makes one creation and goes home before quitting, and its expect-log
 * lines check the log on the way.
 */
using System.Text.Json;
using Crease.Tests.Support;

namespace Crease.Game.Tests;

/// <summary>The real program, run headless with the desktop host: a creation made in the workshop reaches the stored record.</summary>
public sealed class WorkshopRunTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void ACreationIsRecordedAfterTheSimulatedVideos()
    {
        const string script = """
            wait 2
            click startButton
            wait 1.5
            click UImain/btn_DIY
            click UIStartDIY/Panel/btn_start
            wait 4
            click UIDIY/btn_imgChange
            click guid/Slot3
            click UIDIY/btn_paperChange
            click guid/Slot0
            expect-log BG中Data数据:X=-25,Y=100,W=0.8,H=0.8
            click UIDIY/btn_Achieve
            expect-log 背景ID=PaperFoldbg/bg0:图片ID=PaperFoldimg/img3 (Sprite)
            wait 4
            click UIDiyAchieve/Panel/_back
            quit
            """;

        var result = CreaseProcess.Run(script + "\n", "--headless", "--host", "desktop", "--data-dir", data.Path, "--script", "-");

        Assert.True(result.ExitCode == 0, result.Stderr + result.Stdout);
        // The record is JSON text stored as a string inside the JSON preferences file, so it has
        // to be parsed a second time.
        var strings = JsonDocument.Parse(File.ReadAllText(data.File("prefs.json"))).RootElement.GetProperty("strings");
        var record = JsonDocument.Parse(strings.GetProperty("Data").GetString()!).RootElement;
        // Creation 0 uses background 0 and pattern 3, matching the slots clicked in the script.
        Assert.Equal("[\"0_0_3\"]", record.GetProperty("divData").GetRawText());
    }
}
