namespace Crease.LevelForge.Sound;

/// <summary>One sine component of a tone: its frequency ratio to the note, level, and decay time constant in seconds (0 holds).</summary>
internal readonly record struct Partial(double Ratio, double Level, double Decay);
