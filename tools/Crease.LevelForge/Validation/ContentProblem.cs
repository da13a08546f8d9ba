/*
 * Holds one finding and renders it as a single output line, such as "warning: a.json: text"; a
 * severity without its own label reads as "warning".
 */
namespace Crease.LevelForge.Validation;

/// <summary>One finding of the validator, about one file.</summary>
public sealed record ContentProblem(ProblemSeverity Severity, string File, string Message)
{
    public override string ToString() => $"{Label(Severity)}: {File}: {Message}";

    private static string Label(ProblemSeverity severity) => severity switch
    {
        ProblemSeverity.Error => "error",
        ProblemSeverity.IncompleteCatalogue => "incomplete catalogue",
        _ => "warning",
    };
}
