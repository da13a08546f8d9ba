/*
 * Collects findings in one list, from which the exit code, the printed lines and the closing
 * summary are worked out anew at each call. Checks add to it through Error, Warning and
 * Incomplete, and Append copies in the findings of another report. The list takes no lock, so
 * checks that run in parallel each need their own report, merged afterwards.
 */
namespace Crease.LevelForge.Validation;

/// <summary>Everything the validator found, in the order it was found.</summary>
public sealed class ContentReport
{
    private readonly List<ContentProblem> problems = new();

    public IReadOnlyList<ContentProblem> Problems => problems;

    /// <summary>0 when nothing but warnings was found, 1 otherwise.</summary>
    public int ExitCode
    {
        get
        {
            foreach (var problem in problems)
            {
                // An incomplete catalogue fails the run just as an error does.
                if (problem.Severity != ProblemSeverity.Warning)
                {
                    return 1;
                }
            }

            return 0;
        }
    }

    public void Error(string file, string message) => problems.Add(new ContentProblem(ProblemSeverity.Error, file, message));

    public void Warning(string file, string message) => problems.Add(new ContentProblem(ProblemSeverity.Warning, file, message));

    public void Incomplete(string file, string message) =>
        problems.Add(new ContentProblem(ProblemSeverity.IncompleteCatalogue, file, message));

    /// <summary>Adds the problems of <paramref name="other"/>, in its order.</summary>
    public void Append(ContentReport other) => problems.AddRange(other.problems);

    public void WriteTo(TextWriter output)
    {
        foreach (var problem in problems)
        {
            output.WriteLine(problem);
        }

        // Warnings alone still bring the summary, although ExitCode is then 0.
        output.WriteLine(problems.Count == 0 ? "content is valid" : Summary());
    }

    private string Summary()
    {
        int errors = 0, incomplete = 0, warnings = 0;
        foreach (var problem in problems)
        {
            switch (problem.Severity)
            {
                case ProblemSeverity.Error:
                    errors++;
                    break;
                case ProblemSeverity.IncompleteCatalogue:
                    incomplete++;
                    break;
                default:
                    warnings++;
                    break;
            }
        }

        // One error and two warnings give "1 error(s), 0 incomplete catalogue, 2 warning(s)".
        return $"{errors} error(s), {incomplete} incomplete catalogue, {warnings} warning(s)";
    }
}
