using Crease.Platform.Interface;
using Crease.Platform.Scenes;
using Microsoft.Xna.Framework;

namespace Crease.Desktop.Interface;

/// <summary>
/// The hover look: the button a hovering pointer is over (the engine's highlighted state) is
/// drawn, with everything on it, a little larger about its centre and raised a pixel, and its
/// images a little brighter, as if it rose towards the player. Pressed sinks back to its place
/// under the engine's darker tint. A button as large as the view is a tap-anywhere surface (the
/// splash, a panel's outside closer) and does not lift.
/// </summary>
internal sealed class HoverLift
{
    /// <summary>How much larger a lifted button is drawn.</summary>
    public const float Scale = 1.03f;

    /// <summary>Window pixels a lifted button rises.</summary>
    public const float Rise = 1f;

    /// <summary>Share of its own colour added over a lifted button's images.</summary>
    public const float Brightening = 0.05f;

    private SceneObject? lifted;

    /// <summary>The world-to-window matrix a lifted graphic is drawn with, valid after <see cref="Find"/> found a button.</summary>
    public Matrix WorldToWindow { get; private set; }

    /// <summary>Finds this frame's lifted button, if any; <paramref name="view"/> is the drawing area in window pixels.</summary>
    public void Find(Scene scene, in Matrix worldToWindow, Rectangle view)
    {
        lifted = null;
        if (HighlightedButton(scene.Engine.Interface.HoveredObject) is not { } button
            || button.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var frame = WindowFrame.Of(rect.Transform, worldToWindow);
        var area = rect.Rect;
        var a = frame.Point(area.X, area.Y);
        var b = frame.Point(area.XMax, area.YMax);
        var size = Vector2.Max(a, b) - Vector2.Min(a, b);
        // A hair of slack: the canvas maps onto the view through floats.
        if (size.X >= view.Width - 1f && size.Y >= view.Height - 1f)
        {
            return;
        }

        var centre = (a + b) / 2f;
        lifted = button.Owner;
        WorldToWindow = worldToWindow
            * Matrix.CreateTranslation(-centre.X, -centre.Y, 0f)
            * Matrix.CreateScale(Scale, Scale, 1f)
            * Matrix.CreateTranslation(centre.X, centre.Y - Rise, 0f);
    }

    /// <summary>Whether <paramref name="node"/> is the lifted button or lies on it.</summary>
    public bool Lifts(SceneObject node) => lifted is not null && node.IsInSubtreeOf(lifted);

    // The nearest button at or above the hovered object, when it shows the highlighted state.
    private static Button? HighlightedButton(SceneObject? hovered)
    {
        for (var node = hovered; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Button>() is { } button)
            {
                return button is { IsActiveAndEnabled: true, State: ButtonState.Highlighted } ? button : null;
            }
        }

        return null;
    }
}
