using Crease.Platform.Rendering;

namespace Crease.Game.Services;

/// <summary>The image widget a screenshot is shown on: its sprite and a resize to the sprite's own size.</summary>
public interface IScreenshotTarget
{
    Sprite? Sprite { get; set; }

    void SetNativeSize();
}
