using Crease.Game.Core;
using Crease.Game.Languages;
using Crease.Platform.Interface;

namespace Crease.Game.Ui;

/// <summary>
/// A short note over every screen: it fades in, stays about two seconds and fades out. Its
/// graphics take no pointer, so a tap goes to whatever lies beneath. The fade is counted in its
/// own frame updates, not by tweens, so nothing is left running when it hides or a newer note
/// replaces it. The object is shown only while a note is.
/// </summary>
public sealed class Toast : GameComponent
{
    public const float FadeSeconds = 0.25f;

    public const float HoldSeconds = 2f;

    /// <summary>From the note's first frame to its hiding.</summary>
    public const float TotalSeconds = FadeSeconds + HoldSeconds + FadeSeconds;

    /// <summary>Starts the log line of each note, so a run's log tells what the player was told (in Chinese, whatever the language shown).</summary>
    public const string LogPrefix = "提示：";

    /// <summary>The plate behind the words; drawn in its own colours, faded by alpha.</summary>
    public Image Plate = null!;

    public Text Message = null!;

    // Whole frames of 1/60 s add up to a hair under the full time in single precision.
    private const float Tolerance = 1e-4f;

    private float shownFor;

    /// <summary>How opaque the note is now, 0 to 1.</summary>
    public float Opacity { get; private set; }

    /// <summary>Shows <paramref name="caption"/> filled with <paramref name="arguments"/>; a note already up is replaced where its fade stands, without fading out first.</summary>
    public void Show(Caption caption, params object[] arguments)
    {
        CaptionLabel.Show(Message, caption, arguments);
        Log.Info(LogPrefix + caption.Format(Language.Chinese, arguments));
        shownFor = Owner.ActiveSelf ? Opacity * FadeSeconds : 0f;
        Owner.SetActive(true);
        Apply();
    }

    protected override void Update()
    {
        shownFor += Time.DeltaTime;
        if (shownFor + Tolerance >= TotalSeconds)
        {
            Opacity = 0f;
            Owner.SetActive(false);
            return;
        }

        Apply();
    }

    private void Apply()
    {
        Opacity = Math.Clamp(Math.Min(shownFor, TotalSeconds - shownFor) / FadeSeconds, 0f, 1f);
        Plate.Color = Plate.Color with { A = Opacity };
        Message.Color = Message.Color with { A = Opacity };
    }
}
