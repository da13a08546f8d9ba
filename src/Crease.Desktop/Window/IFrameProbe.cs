using Crease.Platform;

namespace Crease.Desktop.Window;

/// <summary>Watches the window's frames: called as a frame's update starts (before input is read) and once the frame has been drawn and ended, before it is shown.</summary>
public interface IFrameProbe
{
    void FrameStarting(Engine engine);

    void FrameDrawn(Engine engine);
}
