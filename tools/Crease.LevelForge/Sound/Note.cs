namespace Crease.LevelForge.Sound;

/// <summary>When a tone starts and how it is shaped, all times in seconds; the release follows the hold.</summary>
internal readonly record struct Note(double Start, double Frequency, double Level, double Attack, double Hold, double Release);
