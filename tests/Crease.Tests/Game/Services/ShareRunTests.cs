using Crease.Game.Languages;
using Crease.Game.Services;
using Crease.Game.Ui;
using Crease.Tests.Support;

namespace Crease.Game.Tests;

/// <summary>
/// The real program, run headless: the HUD's share button opens the share panel, and sharing from
/// it writes the screen into the data folder and says where in a note, or that it could not.
/// </summary>
public sealed class ShareRunTests : IDisposable
{
    // The note before the shortened path, as the Chinese caption shows it.
    private const string SavedTo = "已保存到 ";

    private const string ToSharePanel = """
        wait 1.6
        click startButton
        wait 1.2
        click UImain/btn_StartGame
        wait 0.5
        click MainUI/btn_Share
        wait 0.4

        """;

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("click shareUI/btn_ShareConfirm")]
    [InlineData("key enter")]
    public void Sharing_from_the_panel_writes_the_picture_and_a_note_names_the_file(string confirm)
    {
        var result = Run(ToSharePanel + confirm + "\nframes 2\nexpect-log 分享成功\nexpect-log " + Toast.LogPrefix + SavedTo);

        Assert.True(result.ExitCode == 0, result.Stderr + result.Stdout);
        var path = Assert.Single(Directory.GetFiles(Path.Combine(data.Path, ScreenShare.FolderName), "*.png"));
        var note = Assert.Single(Notes(result.Stdout));
        // The note cuts the folder short and keeps the file's name whole; the log has the whole path.
        Assert.Equal(SavedTo + ShortPath.Ellipsis + "/" + Path.GetFileName(path), note);
        Assert.Contains(ScreenShare.SavedLine + path + "\n", result.Stdout);
    }

    [Fact]
    public void A_share_into_a_folder_that_cannot_be_made_says_so_and_the_log_says_why()
    {
        // A file where the folder should be makes the folder impossible to create.
        File.WriteAllText(data.File(ScreenShare.FolderName), "in the way");

        var result = Run(ToSharePanel + "click shareUI/btn_ShareConfirm\nframes 2\nexpect-log " + Toast.LogPrefix + Captions.NotSaved.Chinese);

        Assert.True(result.ExitCode == 0, result.Stderr + result.Stdout);
        Assert.Equal([Captions.NotSaved.Chinese], Notes(result.Stdout));
        var why = Assert.Single(result.Stdout.Split('\n'), l => l.Contains(ScreenShare.FailedLine + "：", StringComparison.Ordinal));
        Assert.True(why.Length > ScreenShare.FailedLine.Length + 20, why);
        Assert.DoesNotContain(ScreenShare.SharedLine, result.Stdout);
    }

    [Theory]
    [InlineData("click shareUI/btn_ShareCancel")]
    [InlineData("key escape")]
    public void Cancelling_the_panel_shares_nothing(string cancel)
    {
        var result = Run(ToSharePanel + cancel + "\nwait 0.5");

        Assert.True(result.ExitCode == 0, result.Stderr + result.Stdout);
        Assert.False(Directory.Exists(Path.Combine(data.Path, ScreenShare.FolderName)));
        Assert.Empty(Notes(result.Stdout));
    }

    private static List<string> Notes(string stdout) =>
        stdout.Split('\n').Where(l => l.StartsWith(Toast.LogPrefix, StringComparison.Ordinal)).Select(l => l[Toast.LogPrefix.Length..].TrimEnd('\r')).ToList();

    private CreaseProcess.Result Run(string script) =>
        CreaseProcess.Run(script + "\nquit\n", "--headless", "--data-dir", data.Path, "--script", "-");
}
