using System.Numerics;
using Crease.Game.Languages;
using Crease.Game.Services;
using Crease.Game.Ui;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Scenes;

/// <summary>The desktop host's simulated rewarded video, over every screen.</summary>
public static class VideoOverlayBuilder
{
    private const int Segments = 6;
    private const float SegmentPitch = 104f;

    // A deep tone of the house ink, the dark of a screen showing a video.
    private static readonly Color Dark = new(0.19f, 0.15f, 0.13f, 1f);

    public static void Build(SceneObject canvas)
    {
        var root = UiKit.Stretched(canvas, nameof(VideoAdPlayer));
        var player = root.AddComponent<VideoAdPlayer>();
        var resources = canvas.Scene.Engine.Resources;
        player.SegmentFilled = resources.LoadSprite("ui/progress-filled");
        player.SegmentEmpty = resources.LoadSprite("ui/progress-empty");

        // The backdrop takes the pointer, so nothing under the video can be pressed while it runs.
        // It is opaque, as a video is: a dim would let the card of the screen that asked for the
        // video, its ribbon or its medal show round this one.
        var backdrop = UiKit.Fill(root, "Backdrop", Dark);
        player.Parts.Add(backdrop.Owner);

        var panel = UiKit.Picture(root, "Panel", "ui/panel-medium", Vector2.Zero, catchesPointer: true).Owner;
        player.Parts.Add(panel);
        var ribbon = UiKit.Picture(panel, "Ribbon", "ui/ribbon", new Vector2(0f, 400f)).Owner;
        UiKit.Label(ribbon, "Title", Captions.VideoTitle, 64f, new Vector2(0f, 16f), new Vector2(520f, 100f), UiKit.OnButton);

        // The countdown sits in the frame's picture window, which is a little above the frame's middle.
        var screen = UiKit.Picture(panel, "Screen", "ui/slot-frame", new Vector2(0f, 150f)).Owner;
        player.CountdownText = UiKit.Label(screen, "countdownText", "", 160f, new Vector2(0f, 10f), new Vector2(224f, 224f));

        var progress = UiKit.Picture(panel, "Progress", "ui/progress-track", new Vector2(0f, -90f)).Owner;
        var first = -(Segments - 1) * SegmentPitch / 2f;
        for (var i = 0; i < Segments; i++)
        {
            var segment = UiKit.Picture(progress, "Segment" + i, "ui/progress-empty", new Vector2(first + i * SegmentPitch, 0f));
            player.ProgressSegments.Add(segment);
        }

        UiKit.Label(panel, "Caption", Captions.WatchToClaim, 52f, new Vector2(0f, -190f), new Vector2(700f, 90f));

        // On the panel's lower part, yet a direct child of the overlay so its path stays short.
        var close = UiKit.SpriteButton(root, "btn_Close", "ui/btn-secondary-small", new Vector2(0f, -350f), Captions.Close, 48f);
        close.OnClick.AddListener(player.OnCloseButtonPressed);
        // Closing early grants nothing, as the close button says.
        ScreenKeys.On(root, close).ShownWhen = () => player.IsPlaying;
        player.Parts.Add(close.Owner);

        for (var i = 0; i < player.Parts.Count; i++)
        {
            player.Parts[i].SetActive(false);
        }
    }
}
