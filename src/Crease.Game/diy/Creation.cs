namespace Crease.Game.Diy;

/// <summary>One saved workshop creation: a paper with a pattern over it.</summary>
public sealed class Creation
{
    /// <summary>Creation number: how many creations were saved before it; also its key.</summary>
    public int Id;

    /// <summary>Index of the paper sprite.</summary>
    public int Paper;

    /// <summary>Index of the pattern sprite.</summary>
    public int Pattern;
}
