using System.Text.Json;
using Crease.Tests.Support;

namespace Crease.Game.Tests;

/// <summary>The real program, run headless: the picker's pages turn under a dragged pointer and a bought level is saved.</summary>
public sealed class PickerRunTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Pages_turn_by_drags_and_a_coin_purchase_is_saved_as_the_level_starts()
    {
        // The drags start on the middle slot of the upper row (reference pixels, origin bottom-left).
        const string script = """
            wait 1.6
            click startButton
            wait 1.2
            click UImain/btn_SpecialLevel
            wait 0.3
            drag 540 1100 480 1100 6
            expect-log 左=1
            drag 540 1100 600 1100 6
            expect-log 右=0
            click Slot0/Coin
            wait 1.5
            expect-log 关闭特殊关卡
            quit
            """;
        File.WriteAllText(data.File("prefs.json"), JsonSerializer.Serialize(new { strings = new { Data = "{\"gameLoop\":1,\"money\":130}" } }));

        var result = CreaseProcess.Run(script + "\n", "--headless", "--data-dir", data.Path, "--script", "-");

        Assert.True(result.ExitCode == 0, result.Stderr);
        var strings = JsonDocument.Parse(File.ReadAllText(data.File("prefs.json"))).RootElement.GetProperty("strings");
        var record = JsonDocument.Parse(strings.GetProperty("Data").GetString()!).RootElement;
        Assert.Equal(30, record.GetProperty("money").GetInt32());
        Assert.Equal("0_3_1_0_1_100_100", record.GetProperty("specialLevelData")[0].GetString());
    }
}
