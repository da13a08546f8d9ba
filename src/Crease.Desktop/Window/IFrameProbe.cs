using Crease.Platform;

namespace Crease.Desktop.Window;

/// <summary>Watches the window's frames: called just before the engine's frame begins and once it has been drawn and ended.</summary>
public interface IFrameProbe
{
    void FrameStarting(Engine engine);

    void FrameDrawn(Engine engine);
}
