using System.Collections;
using System.Globalization;
using Crease.Game.Special;
using Crease.Platform.Interface;
using Crease.Platform.Scenes;

namespace Crease.Game.Ui;

/// <summary>
/// The in-level HUD. The level flow calls these operations; the caption is here, while the
/// fades, the progress bar and the victory presentation come with the screens and until then
/// do nothing.
/// </summary>
public sealed class MainUI : Component
{
    public const string SpecialCaption = "特殊关卡";
    public const string LevelCaption = "关卡 ";

    /// <summary>The level caption.</summary>
    public Text levelText = null!;

    /// <summary>"特殊关卡" while a special level is played, otherwise "关卡 " and the level counted from 1.</summary>
    public void UpdateLevelText() =>
        levelText.Value = SpecialLevelController.IsSpecialLevel
            ? SpecialCaption
            : LevelCaption + (Game.userData.level + 1).ToString(CultureInfo.InvariantCulture);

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
