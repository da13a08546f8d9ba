using System.Collections;
using Crease.Platform.Scenes;

namespace Crease.Game.Ui;

/// <summary>
/// The in-level HUD. The level flow calls these operations; the HUD's widgets, fades and the
/// victory presentation are built with the screens, and until then the operations do nothing.
/// </summary>
public sealed class MainUI : Component
{
    /// <summary>Refreshes the level caption.</summary>
    public void UpdateLevelText()
    {
    }

    /// <summary>Removes the victory presentation and the settlement dialogs.</summary>
    public void CloseVictory()
    {
    }

    /// <summary>Recolours the background progress bar.</summary>
    public void AdjustBGProgressUI()
    {
    }

    /// <summary>Fades the screen to black and back.</summary>
    public IEnumerator showAndCloseMaskPanel()
    {
        yield break;
    }

    /// <summary>Presents a win: the flying picture, the effect and the settlement dialog.</summary>
    public IEnumerator ShowVictory(bool isUnlockBG, SceneObject grayPattern)
    {
        yield break;
    }
}
