namespace Crease.LevelForge.Levels;

/// <summary>Every recipe that could not be made into a level, one message each (file, level and problem).</summary>
public sealed class RecipeProblems(IReadOnlyList<string> problems) : Exception(string.Join(Environment.NewLine, problems))
{
    public IReadOnlyList<string> Problems { get; } = problems;
}
