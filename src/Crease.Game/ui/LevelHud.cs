using Crease.Game.Core;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Crease.Game.Play;
using Crease.Game.Rewards;
using Crease.Game.Services;
using Crease.Game.Special;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;
using Crease.Platform.Sequences;
using Crease.Platform.Tweens;

namespace Crease.Game.Ui;

/// <summary>
/// The in-level HUD: the caption, the launcher overlay and the fade masks, the background
/// progress area, the victory presentation and the handlers of the level's buttons.
/// </summary>
public sealed class LevelHud : GameComponent
{
    public const string SpecialCaption = "特殊关卡";
    public const string LevelCaption = "关卡 ";
    public const string ResultEffectName = "result_effect";

    public static readonly Color DoneColor = new(0.264f, 0.887f, 0.395f, 1f);
    public static readonly Color PendingColor = new(0.6f, 0.6f, 0.6f, 1f);

    public SceneObject UI_Main = null!;
    public Button btn_ToMain = null!;
    public Image maskPanel = null!;
    public Image startMaskPanel = null!;
    public SceneObject nextLevelUI = null!;
    public SceneObject nextLevelButton = null!;
    public SceneObject launcherOverlay = null!;
    public Button startButton = null!;
    public SceneObject shareUI = null!;
    public Text levelText = null!;
    public SceneObject ShareSuccessUI = null!;
    public Image shareMaskPanel = null!;
    public Image screenShotImage = null!;

    /// <summary>The earned-background popup has been closed; the victory presentation waits on it.</summary>
    public bool BackgroundPopupClosed;

    public Transform BGProgressBar = null!;
    public List<Image> BGImages = new();
    public SceneObject NewBackgroundBadge = null!;
    public SceneObject collectionButton = null!;

    private SceneObject resultEffect = null!;
    private bool isEndRecord;
    private BGData bgData = null!;
    private Vector3 patternFlyGoal = new(-3.4f, -6.6f, -5f);

    // The next level is on its way: a second press of a lead-on button must not load twice.
    private bool advancing;

    // Raised by every close, so a presentation still waiting when its level is torn down (the
    // home button pressed during a win) never opens a dialog over what comes next.
    private int victoryRun;

    /// <summary>"特殊关卡" while a special level is played, otherwise "关卡 " and the level counted from 1.</summary>
    public void UpdateLevelText() =>
        levelText.Value = Session.Special.InSpecialLevel
            ? SpecialCaption
            : LevelCaption + (Session.Record.Level + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Removes the victory presentation and the settlement dialogs, and rebuilds the progress area.</summary>
    public void CloseVictory()
    {
        victoryRun++;
        Session.Screens.Backgrounds.AdjustBGImage();
        resultEffect.SetActive(false);
        nextLevelUI.SetActive(false);
        Session.Navigation.CloseUnlockSettlement();
        Session.Navigation.CloseNotUnlockSettlement();
        RebuildProgress();
        ColourProgress();
        advancing = false;
    }

    /// <summary>Colours the segments after the first: the wins counted so far green, the rest grey.</summary>
    public void ColourProgress()
    {
        var bar = BGProgressBar.Owner;
        for (var i = 1; i < bar.ChildCount; i++)
        {
            bar.GetChild(i).GetComponent<Image>()!.Color = i <= Session.Record.BackgroundProgress ? DoneColor : PendingColor;
        }
    }

    /// <summary>Rebuilds the two icons, the bar's spacing and its number of segments for the background being earned.</summary>
    public void RebuildProgress()
    {
        var backgrounds = bgData.data;
        var bar = BGProgressBar.Owner;
        var layout = bar.GetComponent<HorizontalLayoutGroup>()!;
        var locked = Session.Play.EarningBackground;
        if (locked == -1)
        {
            BGImages[0].Sprite = backgrounds[^2].icon;
            BGImages[1].Sprite = backgrounds[^1].icon;
            layout.Spacing = 15 - 3 * backgrounds[^1].unlockNum;
            for (var i = 0; i < bar.ChildCount; i++)
            {
                Scene.Destroy(bar.GetChild(i));
            }

            return;
        }

        BGImages[0].Sprite = backgrounds[locked - 1].icon;
        BGImages[1].Sprite = backgrounds[locked].icon;
        var unlockNum = backgrounds[locked].unlockNum;
        var screen = Engine.Camera.ScreenSize;
        layout.Spacing = screen.X / 9f * (16f / screen.Y) * (5 - 3 * unlockNum);
        while (bar.ChildCount > unlockNum + 1)
        {
            // Out of the bar at once, so the count below is right in this same frame.
            var first = bar.GetChild(0);
            first.SetParent(null);
            Scene.Destroy(first);
        }

        while (bar.ChildCount < unlockNum + 1)
        {
            Scene.Instantiate(bar.GetChild(0), bar);
        }

        ColourProgress();
    }

    public void BGInit() => RebuildProgress();

    /// <summary>Fades to black and back; callers swap the level while the screen is black.</summary>
    public IEnumerator FadeThroughBlack()
    {
        Engine.Tweens.Color(maskPanel, Color.Black, 0.3f).SetEase(Ease.InOutSine);
        yield return new WaitSeconds(0.4f);
        Engine.Tweens.Color(maskPanel, Color.Clear, 0.3f).SetEase(Ease.InOutSine);
    }

    /// <summary>The launcher's start: a black fade, the level takes taps, and the launcher is gone.</summary>
    public void OnStartButtonPressed()
    {
        GameStartReport.Report(Session, Time.RealTimeSinceStartup);

        StartSequence(WaitForGameStart());
    }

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
    public void ShowTip() => StartSequence(Session.LevelController.ShowTips());

    /// <summary>Leads on to the next normal level.</summary>
    public void OnNextLevelButtonPressed()
    {
        if (advancing)
        {
            return;
        }

        advancing = true;
        isEndRecord = true;
        StartSequence(Session.LevelController.NextLevet());
    }

    /// <summary>Plays catalogue entry <paramref name="id"/>, a special level.</summary>
    public void OnNextLevelButtonPressed(int id)
    {
        isEndRecord = true;
        StartSequence(Session.LevelController.LoadSpeciaLevel(id));
    }

    public void OnShareButtonPressed()
    {
        isEndRecord = true;
        Session.Host.Share(OnShareSucceed);
    }

    public void OnShareUIButtonPressed()
    {
        isEndRecord = true;
        shareUI.SetActive(false);
        shareMaskPanel.Owner.SetActive(false);
        Session.Host.Share(OnShareSucceed);
    }

    public void OnShareSucceed()
    {
    }

    public void OnShareCancelButtonPressed() => StartSequence(ShareUIClose());

    public void OnBGSelectButtonPressed() => Session.Screens.Backgrounds.OnBGSelectButtonPressed();

    public void OnCollectionButtonPressed() => Session.Screens.Collection.OpenCollectionUI();

    /// <summary>
    /// Presents a win: the earned-background popup first when a background was earned, then a
    /// copy of the picture flying to the collection button, a screenshot every third win, the
    /// settlement dialog and the next-level panel.
    /// </summary>
    public IEnumerator ShowVictory(bool isUnlockBG, SceneObject pattern)
    {
        var run = victoryRun;
        Session.Host.ShowInterAd(true);
        resultEffect.SetActive(true);
        if (isUnlockBG)
        {
            BackgroundPopupClosed = false;
            Session.Screens.Backgrounds.ShowGetBGUI();
            yield return new WaitUntil(() => BackgroundPopupClosed);
            if (run != victoryRun)
            {
                yield break;
            }
        }

        FlyCopyOf(pattern);
        if (Session.Play.LevelsPassed % 3 == 0)
        {
            if (!isUnlockBG)
            {
                yield return new WaitSeconds(1f);
                if (run != victoryRun)
                {
                    yield break;
                }
            }

            StartSequence(ScreenSnapshot.CaptureInto(screenShotImage, Engine.ScreenCapture));
            screenShotImage.Transform.Position = Vector3.Zero - Session.LevelController.grayPattern.Transform.Position;
        }

        nextLevelUI.Transform.LocalScale = Vector3.Zero;

        // The panel's own next-level button is the way on when no dialog opens.
        nextLevelUI.SetActive(!OpenSettlement());
        Engine.Tweens.Scale(nextLevelUI.Transform, 1f, 0.3f).SetEase(Ease.OutBack).SetLink(nextLevelUI);
    }

    /// <summary>Waits for the stop-recording request of the share and next-level handlers; nothing starts it.</summary>
    public IEnumerator EndRecord()
    {
        yield return new WaitUntil(() => isEndRecord);
        Session.Host.EndRecord();
    }

    /// <summary>Pops the share-success note in and out; nothing starts it.</summary>
    public IEnumerator ShowAndCloseShareSuccessUI()
    {
        ShareSuccessUI.Transform.LocalScale = Vector3.Zero;
        ShareSuccessUI.SetActive(true);
        Engine.Tweens.Scale(ShareSuccessUI.Transform, 1f, 0.3f).SetEase(Ease.OutBack);
        yield return new WaitSeconds(0.8f);
        Engine.Tweens.Scale(ShareSuccessUI.Transform, 0f, 0.3f).SetEase(Ease.InBack);
        yield return new WaitSeconds(0.5f);
        ShareSuccessUI.SetActive(false);
    }

    protected override void Start()
    {
        bgData = BGData.Load(Engine.Resources);
        resultEffect = Scene.Find(ResultEffectName) ?? throw new InvalidOperationException($"The scene has no \"{ResultEffectName}\" object.");
        resultEffect.SetActive(false);
        StartSequence(WaitForStart());
        ShareSuccessUI.SetActive(false);
        nextLevelUI.SetActive(false);
        shareMaskPanel.Owner.SetActive(false);
        shareUI.SetActive(false);
        btn_ToMain.OnClick.AddListener(() =>
        {
            Session.Navigation.ReplayLevel();
            Session.Navigation.OpenHome();
        });
        RebuildProgress();
    }

    private IEnumerator WaitForStart()
    {
        yield return new WaitSeconds(0.5f);
        Engine.Tweens.Color(startMaskPanel, Color.Clear, 1f).SetEase(Ease.InOutSine);
    }

    private IEnumerator WaitForGameStart()
    {
        startButton.Interactable = false;
        Engine.Tweens.Color(maskPanel, Color.Black, 0.3f).SetEase(Ease.InOutSine);
        yield return new WaitSeconds(0.4f);
        Session.LevelController.isOperational = true;
        Engine.Tweens.Color(maskPanel, Color.Clear, 0.3f).SetEase(Ease.InOutSine);
        launcherOverlay.SetActive(false);
        startButton.Interactable = true;
    }

    private IEnumerator ShareUIClose()
    {
        Engine.Tweens.Scale(shareUI.Transform, 0f, 0.3f).SetEase(Ease.InBack);
        Engine.Tweens.Color(shareMaskPanel, Color.Clear, 0.3f);
        yield return new WaitSeconds(0.31f);
        shareUI.SetActive(false);
        shareMaskPanel.Owner.SetActive(false);
    }

    private void FlyCopyOf(SceneObject pattern)
    {
        var copy = Scene.Instantiate(pattern);

        // Renamed, so the next level's search for its own picture never finds this copy.
        copy.Name = "FlyingPattern";
        copy.Transform.Position = pattern.Transform.Position;
        copy.Transform.LocalScale = pattern.Transform.LossyScale;
        var renderer = copy.GetComponent<SpriteRenderer>()!;
        renderer.SortingOrder = pattern.GetComponent<SpriteRenderer>()!.SortingOrder + 1;
        Engine.Tweens.MoveX(copy.Transform, patternFlyGoal.X, 0.5f).SetEase(Ease.OutCubic).SetLink(copy);
        Engine.Tweens.MoveY(copy.Transform, patternFlyGoal.Y, 0.5f).SetEase(Ease.InOutSine).SetLink(copy);
        Engine.Tweens.Scale(copy.Transform, 0.1f, 0.4f).SetEase(Ease.Linear).SetLink(copy);
        StartSequence(DestroyLater(copy, 0.6f));
    }

    private IEnumerator DestroyLater(SceneObject target, float seconds)
    {
        yield return new WaitSeconds(seconds);
        Scene.Destroy(target);
    }

    /// <summary>
    /// The coin dialog for a normal win or a special level's first win, the plain one for a
    /// replay from the picker, else none; true when a dialog opened.
    /// </summary>
    private bool OpenSettlement()
    {
        var id = Session.Special.PlayingKey;
        Session.Special.PlayingKey = -1;
        if (id == -1)
        {
            Session.Navigation.OpenNotUnlockSettlement();
            return true;
        }

        var record = Session.Special.Records[id];
        if (record.CompletedFlag == 0)
        {
            record.CompletedFlag = 1;
            Session.Navigation.OpenNotUnlockSettlement();
            return true;
        }

        if (record.CompletedFlag == 1 && Session.Special.StartedFromPicker)
        {
            Session.Navigation.OpenUnlockSettlement();
            return true;
        }

        return false;
    }
}
