using System.Collections;
using System.Numerics;
using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;
using Crease.Platform.Sequences;
using Crease.Platform.Tweens;

namespace Crease.Game.Ui;

/// <summary>
/// A win on the HUD: the earned-background popup first when a background was earned, then a
/// copy of the picture flying to the collection button, a screenshot every third win, the
/// settlement dialog and the next-level panel.
/// </summary>
public sealed class VictoryPresentation
{
    public const string ResultEffectName = "result_effect";

    /// <summary>Every this many levels passed, the win is captured onto the share panel.</summary>
    public const int SnapshotEvery = 3;

    /// <summary>Seconds before the snapshot of a win without a background popup.</summary>
    public const float SnapshotDelay = 1f;

    /// <summary>Seconds the next-level panel takes to pop in.</summary>
    public const float PanelPopSeconds = 0.3f;

    /// <summary>Seconds of the picture's flight, of its shrinking, and until the copy is destroyed.</summary>
    public const float FlySeconds = 0.5f, ShrinkSeconds = 0.4f, FlyCopyLifetime = 0.6f;

    /// <summary>The flying copy's end scale.</summary>
    public const float FlyEndScale = 0.1f;

    /// <summary>The collection button's place in the world, where the picture flies to.</summary>
    public static readonly Vector3 FlyGoal = new(-3.4f, -6.6f, -5f);

    private readonly GameSession session;
    private readonly LevelHud hud;
    private readonly SceneObject resultEffect;

    // Raised by every cancel, so a presentation still waiting when its level is torn down (the
    // home button pressed during a win) never opens a dialog over what comes next.
    private int run;

    public VictoryPresentation(GameSession session, LevelHud hud)
    {
        this.session = session;
        this.hud = hud;
        resultEffect = session.Engine.Scene.Find(ResultEffectName)
            ?? throw new InvalidOperationException($"The scene has no \"{ResultEffectName}\" object.");
    }

    private Scene Scene => session.Engine.Scene;

    private TweenManager Tweens => session.Engine.Tweens;

    /// <summary>Presents a win with <paramref name="pattern"/>, the level's solved picture.</summary>
    public IEnumerator Show(bool isUnlockBG, SceneObject pattern)
    {
        var current = run;
        session.Host.ShowInterAd(true);
        resultEffect.SetActive(true);
        if (isUnlockBG)
        {
            hud.BackgroundPopupClosed = false;
            session.Screens.Backgrounds.Popup.Show();
            yield return new WaitUntil(() => hud.BackgroundPopupClosed);
            if (current != run)
            {
                yield break;
            }
        }

        FlyCopyOf(pattern);
        if (session.Play.LevelsPassed % SnapshotEvery == 0)
        {
            if (!isUnlockBG)
            {
                yield return new WaitSeconds(SnapshotDelay);
                if (current != run)
                {
                    yield break;
                }
            }

            hud.StartSequence(ScreenSnapshot.CaptureInto(hud.SnapshotImage, session.Engine.ScreenCapture));
            hud.SnapshotImage.Transform.Position = Vector3.Zero - session.LevelController.View.GrayPattern.Transform.Position;
        }

        var panel = hud.NextLevelPanel;
        panel.Transform.LocalScale = Vector3.Zero;

        // The panel's own next-level button is the way on when no dialog opens. A hidden panel
        // gets no pop: a tween linked to an inactive object would wait for it for good.
        var shown = !OpenSettlement();
        panel.SetActive(shown);
        if (shown)
        {
            Tweens.Scale(panel.Transform, 1f, PanelPopSeconds).SetEase(Ease.OutBack).SetLink(panel);
        }
    }

    /// <summary>Stops a presentation still waiting and hides what it showed.</summary>
    public void Cancel()
    {
        run++;
        resultEffect.SetActive(false);
        hud.NextLevelPanel.SetActive(false);
        Tweens.Kill(hud.NextLevelPanel.Transform);
    }

    private void FlyCopyOf(SceneObject pattern)
    {
        var copy = Scene.Instantiate(pattern);

        // Renamed, so the next level's search for its own picture never finds this copy.
        copy.Name = "FlyingPattern";
        copy.Transform.Position = pattern.Transform.Position;
        copy.Transform.LocalScale = pattern.Transform.LossyScale;
        var renderer = copy.GetComponent<SpriteRenderer>()!;
        // One above the picture, so the copy draws over it while both show.
        renderer.SortingOrder = pattern.GetComponent<SpriteRenderer>()!.SortingOrder + 1;
        Tweens.MoveX(copy.Transform, FlyGoal.X, FlySeconds).SetEase(Ease.OutCubic).SetLink(copy);
        Tweens.MoveY(copy.Transform, FlyGoal.Y, FlySeconds).SetEase(Ease.InOutSine).SetLink(copy);
        Tweens.Scale(copy.Transform, FlyEndScale, ShrinkSeconds).SetEase(Ease.Linear).SetLink(copy);
        hud.StartSequence(DestroyLater(copy, FlyCopyLifetime));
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
        var id = session.Special.PlayingKey;
        session.Special.PlayingKey = -1;
        if (id == -1)
        {
            session.Navigation.OpenNotUnlockSettlement();
            return true;
        }

        var record = session.Special.Records[id];
        if (record.CompletedFlag == 0)
        {
            record.CompletedFlag = 1;
            session.Navigation.OpenNotUnlockSettlement();
            return true;
        }

        if (record.CompletedFlag == 1 && session.Special.StartedFromPicker)
        {
            session.Navigation.OpenUnlockSettlement();
            return true;
        }

        return false;
    }
}
