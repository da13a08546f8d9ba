namespace Crease.Platform.Rendering;

/// <summary>Captures the drawn game view; called at the end of a frame, after drawing.</summary>
public interface IScreenCapture
{
    Texture Capture();
}
