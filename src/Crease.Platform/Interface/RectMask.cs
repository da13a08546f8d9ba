using Crease.Platform.Scenes;

namespace Crease.Platform.Interface;

/// <summary>
/// Clips its object's graphics and everything below it to its rectangle: the host draws only
/// inside it and the pointer reaches nothing outside it. The host clips to the window-aligned
/// box around the rectangle, so keep a masked rectangle unrotated. Masks inside masks clip to
/// the overlap.
/// </summary>
public sealed class RectMask : Component
{
}
