namespace Crease.Game.Services;

/// <summary>Which host service stands behind the bridge; chosen on the command line with --host.</summary>
public enum HostKind
{
    /// <summary>The default: the desktop's own stand-in for the host platform.</summary>
    Desktop,

    /// <summary>No host at all: adverts show nothing and never reward, recording and sharing only log.</summary>
    Detached,
}
