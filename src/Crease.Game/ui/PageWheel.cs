namespace Crease.Game.Ui;

/// <summary>
/// Turns the mouse wheel into page turns for a paged screen: one page per whole notch, rolled
/// towards the player the next page, away the previous. Fractions of a notch (a touchpad's) add
/// up. Once a page has turned, the wheel must rest for <see cref="RestSeconds"/> before it turns
/// another: one flick of a wheel, or a touchpad's stream of notches, turns one page, not ten.
/// </summary>
public sealed class PageWheel
{
    /// <summary>The pause in the notches, after a turn, before the next turn can begin.</summary>
    public const float RestSeconds = 0.15f;

    private float pending;
    private bool resting;
    private float lastNotchAt = float.NegativeInfinity;

    /// <summary>
    /// Takes a frame's <paramref name="notches"/> (positive away from the player) at game time
    /// <paramref name="now"/>: +1 to turn to the next page, −1 to the previous, 0 for no turn yet.
    /// </summary>
    public int Take(float notches, float now)
    {
        if (notches == 0f || !float.IsFinite(notches))
        {
            return 0;
        }

        var quiet = now - lastNotchAt >= RestSeconds;
        lastNotchAt = now;
        if (resting && !quiet)
        {
            return 0;
        }

        resting = false;
        pending += notches;
        if (MathF.Abs(pending) < 1f)
        {
            return 0;
        }

        var step = pending > 0f ? -1 : 1;
        pending = 0f;
        resting = true;
        return step;
    }

    /// <summary>Forgets part-notches and the rest, as a screen closes.</summary>
    public void Reset()
    {
        pending = 0f;
        resting = false;
        lastNotchAt = float.NegativeInfinity;
    }
}
