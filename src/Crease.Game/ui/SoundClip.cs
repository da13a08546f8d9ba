namespace Crease.Game.Ui;

/// <summary>The game's clips, by their position in the "AudioClipData" asset.</summary>
public enum SoundClip
{
    Fold = 0,
    Unfold = 1,
    Win = 2,

    /// <summary>The second win sound, as the picture's shine ends.</summary>
    WinFanfare = 3,

    /// <summary>The looping music.</summary>
    Music = 4,
}
