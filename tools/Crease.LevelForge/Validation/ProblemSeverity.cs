namespace Crease.LevelForge.Validation;

public enum ProblemSeverity
{
    /// <summary>The game would fail or misbehave on this content.</summary>
    Error,

    /// <summary>The catalogue is too short for a built-in table of the game; content still to be written.</summary>
    IncompleteCatalogue,

    /// <summary>The game copes, but the content is probably not what the author meant.</summary>
    Warning,
}
