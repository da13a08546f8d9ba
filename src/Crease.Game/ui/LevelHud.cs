using System.Collections;
using System.Globalization;
using System.Numerics;
using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Game.Languages;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;
using Crease.Platform.Sequences;
using Crease.Platform.Tweens;

namespace Crease.Game.Ui;

/// <summary>
/// The in-level HUD: the caption, the launcher overlay and the fade masks, and the handlers of
/// the level's buttons. The background progress area is drawn by <see cref="Progress"/>, a win
/// is presented by <see cref="Victory"/>.
/// </summary>
public sealed class LevelHud : GameComponent
{
    /// <summary>Seconds each way of the black fade between levels.</summary>
    public const float FadeSeconds = 0.3f;

    /// <summary>Seconds from the start of the black fade to its way back; the level is swapped meanwhile.</summary>
    public const float FadeHoldSeconds = 0.4f;

    /// <summary>Seconds before the launch mask starts to clear, and how long it takes.</summary>
    public const float StartMaskDelay = 0.5f, StartMaskSeconds = 1f;

    /// <summary>Seconds the share panel takes to shrink away, and the wait before it is hidden.</summary>
    public const float ShareCloseSeconds = 0.3f, ShareHiddenAfter = 0.31f;

    /// <summary>Seconds the share panel takes to grow in.</summary>
    public const float ShareOpenSeconds = 0.3f;

    /// <summary>The most characters of a saved picture's path a note shows.</summary>
    public const int SharedPathLength = 40;

    public Button HomeButton = null!;
    public Image FadeMask = null!;
    public Image StartMask = null!;
    public SceneObject NextLevelPanel = null!;
    public SceneObject LauncherOverlay = null!;
    public Button StartButton = null!;
    public SceneObject SharePanel = null!;
    public Text CaptionText = null!;
    public SceneObject ShareSuccessNote = null!;
    public Image ShareMask = null!;
    public Image SnapshotImage = null!;

    /// <summary>The earned-background popup has been closed; the victory presentation waits on it.</summary>
    public bool BackgroundPopupClosed;

    public Transform ProgressBar = null!;

    /// <summary>The icons of the background earned before and of the one being earned.</summary>
    public List<Image> ProgressIcons = new();

    public SceneObject NewBackgroundBadge = null!;

    private VictoryPresentation? victory;
    private BackgroundProgress? progress;

    // The share panel's preview slot and dim as authored: the victory's snapshot moves and resizes
    // the preview, and closing the panel fades the dim out.
    private Vector2 previewPosition;
    private Vector2 previewSize;
    private Color shareMaskColor;
    private Sequence? shareClosing;

    // The next level is on its way: a second press of a lead-on button must not load twice.
    private bool advancing;

    public VictoryPresentation Victory => victory ??= new VictoryPresentation(Session, this);

    public BackgroundProgress Progress => progress ??= new BackgroundProgress(Session, this);

    /// <summary>"特殊关卡" while a special level is played, otherwise "关卡 " and the level counted from 1.</summary>
    public void UpdateLevelText()
    {
        if (Session.Special.InSpecialLevel)
        {
            CaptionLabel.Show(CaptionText, Captions.SpecialLevel);
        }
        else
        {
            CaptionLabel.Show(CaptionText, Captions.LevelNumber, Session.Record.Level + 1);
        }
    }

    /// <summary>Removes the victory presentation and the settlement dialogs, and rebuilds the progress area.</summary>
    public void CloseVictory()
    {
        Victory.Cancel();
        Session.Screens.Backgrounds.RefreshButtons();
        Session.Navigation.CloseUnlockSettlement();
        Session.Navigation.CloseNotUnlockSettlement();
        Progress.Rebuild();
        Progress.Colour();
        advancing = false;
    }

    /// <summary>Fades to black and back; callers swap the level while the screen is black.</summary>
    public IEnumerator FadeThroughBlack()
    {
        Engine.Tweens.Color(FadeMask, Color.Black, FadeSeconds).SetEase(Ease.InOutSine);
        yield return new WaitSeconds(FadeHoldSeconds);
        Engine.Tweens.Color(FadeMask, Color.Clear, FadeSeconds).SetEase(Ease.InOutSine);
    }

    /// <summary>The launcher's start: a black fade, the level takes taps, and the launcher is gone.</summary>
    public void OnStartButtonPressed()
    {
        GameStartReport.Report(Session, Time.RealTimeSinceStartup);

        StartSequence(WaitForGameStart());
    }

    /// <summary>The hint button: a rewarded video, then the hint.</summary>
    public void OnTipsButtonPressed()
    {
        if (Session.Play.HintShowing || Session.Play.LevelCleared)
        {
            return;
        }

        Session.Host.ShowVideoAd(ShowTip);
        Session.Tracker.Track("Video", null);
        Session.Tracker.Track("Video_Help_Level_ID", Session.Record.Level.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The hint video's reward: the finger shows the way.</summary>
    public void ShowTip() => StartSequence(Session.LevelController.Hint.Show());

    /// <summary>Leads on to the next normal level.</summary>
    public void OnNextLevelButtonPressed()
    {
        if (advancing)
        {
            return;
        }

        advancing = true;
        StartSequence(Session.LevelController.PlayNextLevel());
    }

    /// <summary>Plays catalogue entry <paramref name="id"/>, a special level.</summary>
    public void OnNextLevelButtonPressed(int id) => StartSequence(Session.LevelController.PlayCatalogueLevel(id));

    /// <summary>The share button: the share panel opens with the screen as it is now.</summary>
    public void OnShareButtonPressed()
    {
        StopSequence(shareClosing);
        StartSequence(OpenSharePanel());
    }

    /// <summary>The panel's "分享": the panel goes, then the screen beneath it is shared.</summary>
    public void OnShareUIButtonPressed()
    {
        StopSequence(shareClosing);
        StopShareTweens();
        SharePanel.SetActive(false);
        ShareMask.Owner.SetActive(false);
        Session.Host.Share(OnShareSucceed, OnShareFailed);
    }

    /// <summary>The picture was shared: a note says where it went.</summary>
    public void OnShareSucceed(string where) => Session.Screens.Toast.Show(Captions.SavedTo, ShortPath.Of(where, SharedPathLength));

    /// <summary>The picture could not be shared: a note says so (the log has said why).</summary>
    public void OnShareFailed() => Session.Screens.Toast.Show(Captions.NotSaved);

    public void OnShareCancelButtonPressed() => shareClosing = StartSequence(ShareUIClose());

    public void OnBGSelectButtonPressed() => Session.Screens.Backgrounds.OpenPanel();

    public void OnCollectionButtonPressed() => Session.Screens.Collection.Open();

    /// <summary>The gear: the settings panel opens over the level, which waits beneath it.</summary>
    public void OnSettingsButtonPressed() => Session.Screens.Settings.Open();

    protected override void Start()
    {
        Victory.Cancel();
        StartSequence(WaitForStart());
        var preview = SnapshotImage.RectTransform!;
        (previewPosition, previewSize) = (preview.AnchoredPosition, preview.SizeDelta);
        shareMaskColor = ShareMask.Color;
        ShareSuccessNote.SetActive(false);
        ShareMask.Owner.SetActive(false);
        SharePanel.SetActive(false);
        HomeButton.OnClick.AddListener(() =>
        {
            Session.Navigation.ReplayLevel();
            Session.Navigation.OpenHome();
        });
        Progress.Rebuild();
    }

    private IEnumerator WaitForStart()
    {
        yield return new WaitSeconds(StartMaskDelay);
        Engine.Tweens.Color(StartMask, Color.Clear, StartMaskSeconds).SetEase(Ease.InOutSine);
    }

    private IEnumerator WaitForGameStart()
    {
        StartButton.Interactable = false;
        Engine.Tweens.Color(FadeMask, Color.Black, FadeSeconds).SetEase(Ease.InOutSine);
        yield return new WaitSeconds(FadeHoldSeconds);
        Session.LevelController.AcceptsTaps = true;
        Engine.Tweens.Color(FadeMask, Color.Clear, FadeSeconds).SetEase(Ease.InOutSine);
        LauncherOverlay.SetActive(false);
        StartButton.Interactable = true;
    }

    /// <summary>Takes the drawn screen into the preview first, so the panel is not in the picture, then grows the panel in over its dim.</summary>
    private IEnumerator OpenSharePanel()
    {
        yield return ScreenSnapshot.CaptureInto(SnapshotImage, Engine.ScreenCapture);
        var preview = SnapshotImage.RectTransform!;
        (preview.AnchoredPosition, preview.SizeDelta) = (previewPosition, previewSize);

        StopShareTweens();
        SharePanel.Transform.LocalScale = Vector3.Zero;
        SharePanel.SetActive(true);
        Engine.Tweens.Scale(SharePanel.Transform, 1f, ShareOpenSeconds).SetEase(Ease.OutBack);
        ShareMask.Color = Color.Clear;
        ShareMask.Owner.SetActive(true);
        Engine.Tweens.Color(ShareMask, shareMaskColor, ShareOpenSeconds);
    }

    private void StopShareTweens()
    {
        Engine.Tweens.Kill(SharePanel.Transform);
        Engine.Tweens.Kill(ShareMask);
    }

    private IEnumerator ShareUIClose()
    {
        StopShareTweens();
        Engine.Tweens.Scale(SharePanel.Transform, 0f, ShareCloseSeconds).SetEase(Ease.InBack);
        Engine.Tweens.Color(ShareMask, Color.Clear, ShareCloseSeconds);
        yield return new WaitSeconds(ShareHiddenAfter);
        SharePanel.SetActive(false);
        ShareMask.Owner.SetActive(false);
    }
}
