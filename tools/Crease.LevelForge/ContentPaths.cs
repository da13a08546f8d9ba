namespace Crease.LevelForge;

/// <summary>Where the repository and its content folder are, seen from wherever the tool runs.</summary>
public static class ContentPaths
{
    public const string SolutionFile = "Crease.sln";
    public const string ContentFolderName = "content";
    public const string RecipeFolder = "tools/Crease.LevelForge/recipes";

    /// <summary>The nearest folder at or above <paramref name="start"/> holding the solution file, or null.</summary>
    public static string? FindRepositoryRoot(string start)
    {
        for (var folder = new DirectoryInfo(Path.GetFullPath(start)); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile)))
            {
                return folder.FullName;
            }
        }

        return null;
    }

    /// <summary>The repository root above the current folder, else above the program; null when neither lies in one.</summary>
    public static string? RepositoryRoot() =>
        FindRepositoryRoot(Environment.CurrentDirectory) ?? FindRepositoryRoot(AppContext.BaseDirectory);

    /// <summary>
    /// The content folder: <paramref name="contentOverride"/> when given, else "content" under the
    /// repository root; null when there is no override and no repository.
    /// </summary>
    public static string? ContentFolder(string? contentOverride)
    {
        if (contentOverride is not null)
        {
            return Path.GetFullPath(contentOverride);
        }

        var root = RepositoryRoot();
        return root is null ? null : Path.Combine(root, ContentFolderName);
    }

    /// <summary>The level recipes of the repository, or null outside one.</summary>
    public static string? RecipeFile()
    {
        var root = RepositoryRoot();
        return root is null ? null : Path.Combine(root, RecipeFolder, Levels.RecipeBook.FileName);
    }
}
