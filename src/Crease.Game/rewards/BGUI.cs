using System.Collections;
using System.Numerics;
using Crease.Game.Core;
using Crease.Game.Play;
using Crease.Game.Services;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;
using Crease.Platform.Sequences;
using Crease.Platform.Tweens;

namespace Crease.Game.Rewards;

/// <summary>
/// The background selection panel and the popup that announces an earned background. Statuses
/// live in the record: 0 locked, 1 earned but unclaimed, 2 claimed and selectable.
/// </summary>
public sealed partial class BGUI : GameComponent
{
    /// <summary>How far below its shown position the panel rests while hidden, in world units.</summary>
    public const float PanelDrop = 12f;

    public const float PanelSlideSeconds = 0.3f;

    /// <summary>The lock drawn on a button while its background is locked.</summary>
    public const string LockName = "Lock";

    public SceneObject BGSelectUI = null!;

    /// <summary>Catches a tap anywhere off the panel and closes it; shown only with the panel.</summary>
    public Button closeTransparantButton = null!;

    public Vector3 BGUIDefaultPosition;

    public Transform SelectedRing = null!;

    /// <summary>One per background, in catalogue order.</summary>
    public List<Button> BGButtons = new();

    public BGData bgData = null!;

    /// <summary>The scene's background.</summary>
    public SpriteRenderer BGInScene = null!;

    /// <summary>The look of a button that cannot be chosen yet.</summary>
    public Material unlockMaterial = null!;

    public SceneObject NewRemindIcon = null!;

    public List<SceneObject> newRemindBadges = new();

    public Sprite questionMarkSprite = null!;

    /// <summary>The background being claimed from the panel.</summary>
    public int currentButtonNum;

    /// <summary>The interface image that shows the selected background behind the panel opened from home.</summary>
    public Image BGUIbg = null!;

    /// <summary>The interface image that shows the selected background behind the home screen.</summary>
    public Image MainBg = null!;

    // Kept so refreshing the badges allocates nothing once the list has grown.
    private readonly List<int> newIndices = new();

    // Whether the level took taps when the panel opened. Closing gives taps back only then: a won
    // level, or a fold still turning, must not be made tappable by a trip through the panel.
    private bool operableBeforePanel;

    /// <summary>Refreshes buttons, badges and the HUD's exclamation mark.</summary>
    public void AdjustBGImage()
    {
        newIndices.Clear();
        var statuses = Session.Record.BackgroundStatuses;
        var locked = Session.Play.EarningBackground;
        for (var i = 0; i < BGButtons.Count; i++)
        {
            var owner = BGButtons[i].Owner;
            var image = owner.GetComponent<Image>()!;
            var status = Session.Record.BackgroundStatus(i);
            if (status == 2)
            {
                image.Material = null;
            }
            else if (status == 0)
            {
                image.Material = unlockMaterial;
            }
            else
            {
                newIndices.Add(i);
            }

            owner.FindChild(LockName)?.SetActive(status == 0);
            image.Sprite = locked != -1 && i > locked ? questionMarkSprite : bgData.data[i].icon;
        }

        Session.Screens.Hud.NewBackgroundBadge.SetActive(newIndices.Count > 0);
        while (newRemindBadges.Count > newIndices.Count)
        {
            // Out of the hierarchy at once: the badge must not linger on a button until the frame ends.
            var surplus = newRemindBadges[^1];
            newRemindBadges.RemoveAt(newRemindBadges.Count - 1);
            surplus.SetParent(null);
            Scene.Destroy(surplus);
        }

        while (newRemindBadges.Count < newIndices.Count)
        {
            var badge = Scene.Instantiate(NewRemindIcon, BGSelectUI);
            badge.SetActive(true);
            newRemindBadges.Add(badge);
        }

        for (var j = 0; j < newRemindBadges.Count; j++)
        {
            var badge = newRemindBadges[j];
            badge.SetParent(BGButtons[newIndices[j]].Owner);
            badge.Transform.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>Opens the selection panel; folding taps are ignored while it is open.</summary>
    public void OnBGSelectButtonPressed()
    {
        AdjustBGImage();
        var control = Session.LevelController;
        operableBeforePanel = control.isOperational;
        control.isOperational = false;
        SlidePanel(BGUIDefaultPosition);
        closeTransparantButton.Owner.SetActive(true);
    }

    /// <summary>Selects a claimed background or asks for the video that claims an earned one; a locked one ignores the tap.</summary>
    public void OnBGSelect(int BGNum)
    {
        switch (Session.Record.BackgroundStatus(BGNum))
        {
            case 1:
                currentButtonNum = BGNum;
                Session.Host.ShowVideoAd(lockBGInSelectUI);
                Session.Tracker.Track("Video", null);
                break;
            case 2:
                PlaceRing(BGNum);
                ShowBackground(BGNum);
                Session.Record.SelectBackground(BGNum);
                Session.RequestSave();
                break;
        }
    }

    /// <summary>The panel's claim video was watched: the background is claimed and shown, the stored selection stays.</summary>
    public void lockBGInSelectUI()
    {
        Session.Record.SetBackgroundStatus(currentButtonNum, 2);
        ShowBackground(currentButtonNum);
        PlaceRing(currentButtonNum);
        AdjustBGImage();
        Session.RequestSave();
    }

    /// <summary>Closes the panel and gives the level its taps back (or returns home when no level is played).</summary>
    public void CloseBGUI()
    {
        BGUIbg.Owner.SetActive(false);
        Session.Navigation.CloseBackgrounds();
        // A fold that ended while the panel was open has already set this itself.
        var control = Session.LevelController;
        control.isOperational = control.isOperational || operableBeforePanel;
        closeTransparantButton.Owner.SetActive(false);
        SlidePanel(BGUIDefaultPosition - new Vector3(0f, PanelDrop, 0f));
    }

    protected override void Start()
    {
        bgData = BGData.Load(Engine.Resources);
        BGUIDefaultPosition = BGSelectUI.Transform.Position;
        BGSelectUI.Transform.Position = BGUIDefaultPosition - new Vector3(0f, PanelDrop, 0f);
        Engine.Tweens.Rotate(BGSunImage.Transform, new Vector3(0f, 0f, 180f), 10f)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .SetLink(BGSunImage.Owner);
        RecordPopupRest();
        AdjustBGImage();
        BGGetUI.SetActive(false);
        ShowBackground(Session.Record.SelectedBackground);
        StartSequence(PlaceSelectedRingLater());
    }

    private IEnumerator PlaceSelectedRingLater()
    {
        yield return new WaitSeconds(0.2f);
        PlaceRing(Session.Record.SelectedBackground);
    }

    private void PlaceRing(int index)
    {
        SelectedRing.Owner.SetParent(BGButtons[index].Owner);
        SelectedRing.LocalPosition = Vector3.Zero;
        SelectedRing.LocalScale = Vector3.One;
    }

    /// <summary>Shows background <paramref name="index"/> in the scene and on both interface images.</summary>
    private void ShowBackground(int index)
    {
        var sprite = bgData.data[index].BG;
        BGInScene.Sprite = sprite;
        // Whatever the picture's pixels per unit, it fills the view's height exactly.
        BGInScene.Transform.LocalScale = new Vector3(2f * Engine.Camera.HalfHeight / sprite.WorldSize.Y);
        BGUIbg.Sprite = sprite;
        MainBg.Sprite = sprite;
    }

    private void SlidePanel(Vector3 to)
    {
        // A newer slide replaces one still running, so quick open-close ends where the last call asked.
        Engine.Tweens.Kill(BGSelectUI.Transform);
        Engine.Tweens.Move(BGSelectUI.Transform, to, PanelSlideSeconds);
    }
}
