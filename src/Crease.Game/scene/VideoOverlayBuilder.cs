using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>The desktop host's simulated rewarded video, over every screen.</summary>
public static class VideoOverlayBuilder
{
    public static void Build(SceneObject canvas)
    {
    }
}
