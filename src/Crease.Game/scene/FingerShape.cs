using System.Numerics;
using Crease.Game.Play;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>
/// The hint finger: a pointing hand over the paper with a soft shadow beneath it. The object
/// "Finger" holds the fingertip's position and the pulse; its children, the hand and the shadow,
/// turn so the finger points at the line, and the shadow stays offset downwards on the page.
/// </summary>
public static class FingerShape
{
    private const int HandSortingOrder = 50;

    /// <summary>Where the shadow falls from the hand, in world units: a little right and down.</summary>
    public static readonly Vector3 ShadowOffset = new(0.04f, -0.07f, 0f);

    public static SceneObject Build(Scene scene)
    {
        var resources = scene.Engine.Resources;
        var finger = scene.CreateObject(HintFinger.FingerName);

        var shadow = scene.CreateObject(HintFinger.ShadowName, finger);
        shadow.Transform.LocalPosition = ShadowOffset;
        var shade = shadow.AddComponent<SpriteRenderer>();
        shade.Sprite = resources.LoadSprite("ui/finger-shadow");
        shade.SortingOrder = HandSortingOrder - 1;

        var hand = scene.CreateObject(HintFinger.HandName, finger).AddComponent<SpriteRenderer>();
        hand.Sprite = resources.LoadSprite("ui/finger");
        hand.SortingOrder = HandSortingOrder;
        return finger;
    }
}
