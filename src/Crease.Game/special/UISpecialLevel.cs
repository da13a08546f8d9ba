using Crease.Game.Core;
using Crease.Platform.Scenes;

namespace Crease.Game.Special;

/// <summary>The special-level picker: every special level as a paged grid of picture slots.</summary>
public sealed class UISpecialLevel : Component
{
    /// <summary>The level now being played was started from the picker.</summary>
    public static bool IsBackSpecialLevel;

    static UISpecialLevel() => RunReset.Register(static () => IsBackSpecialLevel = false);

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);
}
