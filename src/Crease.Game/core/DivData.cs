namespace Crease.Game.Core;

/// <summary>One saved DIY creation.</summary>
public sealed class DivData
{
    /// <summary>Creation number: how many creations were saved before it; also its key.</summary>
    public int _id;

    /// <summary>Index of the paper background sprite.</summary>
    public int _bgIndex;

    /// <summary>Index of the pattern sprite.</summary>
    public int _imgIndex;
}
