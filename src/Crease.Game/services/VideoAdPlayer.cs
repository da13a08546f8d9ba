using Crease.Game.Core;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Services;

/// <summary>
/// The desktop host's simulated rewarded video: shows the overlay, counts its seconds down in
/// game time and reports the end to the adapter of the request, once. The object carrying this
/// stays active so the host can find it; only its Parts are shown and hidden.
/// </summary>
public sealed class VideoAdPlayer : Component
{
    /// <summary>Length of the simulated video and the watched time it takes to count, in whole seconds.</summary>
    public const int Duration = 3;

    // Whole frames of 1/60 s add up to a hair under the full length in single precision.
    private const float Tolerance = 1e-4f;

    // Prebuilt so the countdown never makes a string while it runs.
    private static readonly string[] SecondsLeft = ["0", "1", "2", "3"];

    /// <summary>Everything the overlay shows: the backdrop that takes the pointer, the panel, the close button.</summary>
    public readonly List<SceneObject> Parts = new();

    /// <summary>Progress segments from left to right; they fill evenly over the video.</summary>
    public readonly List<Image> ProgressSegments = new();

    public Text CountdownText = null!;

    public Sprite SegmentFilled = null!;

    public Sprite SegmentEmpty = null!;

    private VideoAdCallbacks? playing;
    private bool shown;
    private int startFrame;
    private float elapsed;
    private int litSegments = -1;
    private int secondsShown = -1;

    /// <summary>True while a video runs and its close has not been reported.</summary>
    public bool IsPlaying => playing is not null;

    /// <summary>Seconds of the running video watched so far.</summary>
    public float Elapsed => elapsed;

    /// <summary>
    /// Starts a video reporting to <paramref name="adapter"/>. Refused (false, nothing reported)
    /// while another video runs.
    /// </summary>
    public bool Play(VideoAdCallbacks adapter)
    {
        if (playing is not null)
        {
            return false;
        }

        playing = adapter;
        shown = false;
        startFrame = Time.FrameCount;
        elapsed = 0f;
        Refresh();
        SetPartsActive(true);
        adapter.OnVideoLoaded();
        return true;
    }

    /// <summary>The close button: ends the video with the whole seconds watched so far.</summary>
    public void OnCloseButtonPressed()
    {
        if (playing is not null)
        {
            Finish((int)MathF.Floor(elapsed + Tolerance));
        }
    }

    protected override void Update()
    {
        if (playing is null)
        {
            return;
        }

        if (!shown)
        {
            shown = true;
            playing.OnVideoShow();
        }

        // The frame that asked for the video does not count towards it.
        if (Time.FrameCount != startFrame)
        {
            elapsed += Time.DeltaTime;
        }

        if (elapsed + Tolerance >= Duration)
        {
            elapsed = Duration;
            Finish(Duration);
            return;
        }

        Refresh();
    }

    /// <summary>A video cut off by the end of the scene reports nothing: its screen and reward are gone with it.</summary>
    protected override void OnDestroy() => playing = null;

    private void Finish(int watched)
    {
        var adapter = playing!;
        playing = null;
        SetPartsActive(false);
        adapter.OnVideoClose(watched, Duration, Duration);
    }

    private void Refresh()
    {
        var left = Math.Clamp((int)MathF.Ceiling(Duration - elapsed - Tolerance), 0, Duration);
        if (left != secondsShown)
        {
            secondsShown = left;
            CountdownText.Value = SecondsLeft[left];
        }

        var lit = Math.Min(ProgressSegments.Count, (int)MathF.Floor((elapsed + Tolerance) / Duration * ProgressSegments.Count));
        if (lit == litSegments)
        {
            return;
        }

        litSegments = lit;
        for (var i = 0; i < ProgressSegments.Count; i++)
        {
            ProgressSegments[i].Sprite = i < lit ? SegmentFilled : SegmentEmpty;
        }
    }

    private void SetPartsActive(bool active)
    {
        for (var i = 0; i < Parts.Count; i++)
        {
            Parts[i].SetActive(active);
        }
    }
}
