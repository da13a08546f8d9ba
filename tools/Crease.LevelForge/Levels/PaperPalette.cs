using Crease.Platform.Rendering;

namespace Crease.LevelForge.Levels;

/// <summary>The colours of a level's paper: the main paper, the pieces' fronts and backs, and the grey of the pattern twins.</summary>
public sealed record PaperPalette(string Name, Color Main, Color Front, Color Back);
