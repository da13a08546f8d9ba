/*
 * Steps a PlayRun frame by frame and reads the toast's opacity, text and log lines at chosen
 * frames. A note lasts 150 frames at 60 a second: 15 to fade in, 120 held and 15 to fade out, and
 * the expected numbers follow from that. ShortPath, which shortens a path to a given number of
 * characters, is tested here without a run.
 */
using Crease.Game.Languages;
using Crease.Game.Ui;

namespace Crease.Game.Tests;

/// <summary>The short note: its fade over time, a newer note taking its place, and the path it shows for a saved picture.</summary>
public sealed class ToastTests
{
    /// <summary>
    /// Frame 6 gives 6 / 15 = 0.4, and frame 141 has 9 of the 15 fade-out frames left, so 9 / 15 =
    /// 0.6.
    /// </summary>
    [Theory]
    [InlineData(6, 0.4f)]     // fading in
    [InlineData(15, 1f)]      // fully in
    [InlineData(120, 1f)]     // held
    [InlineData(141, 0.6f)]   // fading out
    [InlineData(149, 0.0667f)]
    public void A_note_fades_in_stays_two_seconds_and_fades_out(int frames, float opacity)
    {
        using var play = new PlayRun(startPlaying: false);
        var toast = play.Session.Screens.Toast;

        toast.Show(new Caption("笔记", "Note"));
        play.Frames(frames);

        Assert.True(toast.Owner.ActiveSelf);
        Assert.Equal(opacity, toast.Opacity, 3);
        Assert.Equal(opacity, toast.Plate.DrawnColor.A, 3);
        Assert.Equal(opacity, toast.Message.DrawnColor.A, 3);
        Assert.Equal("笔记", toast.Message.Value);

        // Brings each row to frame 150 in total, where the note must be gone.
        play.Frames(150 - frames);
        Assert.False(toast.Owner.ActiveSelf);
    }

    [Fact]
    public void A_newer_note_takes_over_where_the_fade_stands_and_gets_its_full_time()
    {
        using var play = new PlayRun(startPlaying: false);
        var toast = play.Session.Screens.Toast;
        toast.Show(new Caption("旧", "Old"));
        play.Frames(141);

        toast.Show(new Caption("新", "New"));
        Assert.Equal("新", toast.Message.Value);
        Assert.Equal(0.6f, toast.Opacity, 3);
        // From 0.6 the fade needs 6 more frames to reach 1, so 10 are enough.
        play.Frames(10);
        Assert.Equal(1f, toast.Opacity, 3);

        // 0.15 s of its fade-in were skipped, so it hides that much before a fresh note would.
        play.Frames(150 - 9 - 12);
        Assert.True(toast.Owner.ActiveSelf);
        // The new note starts 9 frames in and so lasts 150 - 9 = 141: 10 + 129 = 139 frames still
        // show it, and 2 more end it.
        play.Frames(2);
        Assert.False(toast.Owner.ActiveSelf);
        Assert.Equal([Toast.LogPrefix + "旧", Toast.LogPrefix + "新"], play.Run.Lines().Where(l => l.StartsWith(Toast.LogPrefix, StringComparison.Ordinal)));
    }

    [Fact]
    public void In_English_a_note_shows_English_and_still_logs_its_Chinese()
    {
        using var play = new PlayRun(startPlaying: false);
        play.Session.UseLanguage(Language.English);
        var toast = play.Session.Screens.Toast;

        toast.Show(Captions.SavedTo, "…/a.png");

        Assert.Equal("Saved to …/a.png", toast.Message.Value);
        Assert.Contains(Toast.LogPrefix + "已保存到 …/a.png", play.Run.Lines());
    }

    /// <summary>
    /// The full path has 72 characters, so a room of 71 already costs it the first folder. The "…"
    /// counts towards the room, and when even the file name is too long, only its end is kept.
    /// </summary>
    [Theory]
    [InlineData("/data/crease/screenshots/a.png", 40, "/data/crease/screenshots/a.png")]
    [InlineData("/home/ann/.local/share/crease/screenshots/crease-20250514-093000-000.png", 40, "…/crease-20250514-093000-000.png")]
    [InlineData("/home/ann/.local/share/crease/screenshots/crease-20250514-093000-000.png", 46, "…/screenshots/crease-20250514-093000-000.png")]
    [InlineData("/home/ann/.local/share/crease/screenshots/crease-20250514-093000-000.png", 71, "…/ann/.local/share/crease/screenshots/crease-20250514-093000-000.png")]
    [InlineData("/home/ann/.local/share/crease/screenshots/crease-20250514-093000-000.png", 72, "/home/ann/.local/share/crease/screenshots/crease-20250514-093000-000.png")]
    [InlineData("/x/a-file-name-far-longer-than-the-room.png", 12, "…he-room.png")]
    public void A_long_path_keeps_its_file_and_as_many_last_folders_as_fit(string path, int room, string shown)
    {
        var shortened = ShortPath.Of(path, room);

        Assert.Equal(shown, shortened);
        Assert.True(shortened.Length <= room);
    }
}
