using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Rewards;

/// <summary>The background selection panel and the popup that announces an earned background.</summary>
public sealed class BGUI : Component
{
    /// <summary>The interface image that shows the selected background behind the panel opened from home.</summary>
    public Image BGUIbg = null!;

    /// <summary>The interface image that shows the selected background behind the home screen.</summary>
    public Image MainBg = null!;

    /// <summary>The scene's background.</summary>
    public SpriteRenderer BGInScene = null!;

    /// <summary>Refreshes buttons, badges and the HUD's exclamation mark.</summary>
    public void AdjustBGImage()
    {
    }

    /// <summary>Opens the selection panel.</summary>
    public void OnBGSelectButtonPressed()
    {
    }

    /// <summary>Opens the earned-background popup; it sets <c>MainUI.isBGGetClose</c> when it closes.</summary>
    public void ShowGetBGUI()
    {
    }
}
