using Crease.Game.Core;

namespace Crease.Game.Special;

/// <summary>The special-level picker; its screen comes with the special levels' screens.</summary>
public static class UISpecialLevel
{
    /// <summary>The level now being played was started from the picker.</summary>
    public static bool IsBackSpecialLevel;

    static UISpecialLevel() => RunReset.Register(static () => IsBackSpecialLevel = false);
}
