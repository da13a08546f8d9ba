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
/// The background selection panel and the scene's background. Statuses live in the record
/// (<see cref="PlayerRecord.BackgroundLocked"/>, <see cref="PlayerRecord.BackgroundEarned"/>,
/// <see cref="PlayerRecord.BackgroundClaimed"/>); the earned-background popup is <see cref="Popup"/>.
/// </summary>
public sealed class BackgroundScreen : GameComponent
{
    /// <summary>How far below its shown position the panel rests while hidden, in world units.</summary>
    public const float PanelDrop = 12f;

    public const float PanelSlideSeconds = 0.3f;

    /// <summary>The wait before the ring goes to the selected button, so the buttons have been laid out.</summary>
    public const float RingPlacementDelay = 0.2f;

    /// <summary>The lock drawn on a button while its background is locked.</summary>
    public const string LockName = "Lock";

    // What the run's state of play holds while no background is left to earn.
    private const int NoneBeingEarned = -1;

    public SceneObject Panel = null!;

    /// <summary>Catches a tap anywhere off the panel and closes it; shown only with the panel.</summary>
    public Button OffPanelCloser = null!;

    public Vector3 PanelShownPosition;

    public Transform SelectionRing = null!;

    /// <summary>One per background, in catalogue order.</summary>
    public List<Button> Buttons = new();

    public BackgroundCatalogue Catalogue = null!;

    /// <summary>The scene's background.</summary>
    public SpriteRenderer SceneBackground = null!;

    /// <summary>The look of a button that cannot be chosen yet.</summary>
    public Material LockedMaterial = null!;

    /// <summary>The "new" badge, kept inactive and copied onto each earned but unclaimed background's button.</summary>
    public SceneObject NewBadgeTemplate = null!;

    public List<SceneObject> NewBadges = new();

    /// <summary>The thumbnail of a background past the one being earned.</summary>
    public Sprite UnknownThumbnail = null!;

    /// <summary>The background being claimed from the panel.</summary>
    public int ClaimingFromPanel;

    /// <summary>The interface image that shows the selected background behind the panel opened from home.</summary>
    public Image PanelBackdrop = null!;

    /// <summary>The interface image that shows the selected background behind the home screen.</summary>
    public Image HomeBackdrop = null!;

    public BackgroundPopup Popup = null!;

    // Kept so refreshing the badges allocates nothing once the list has grown.
    private readonly List<int> newIndices = new();

    // Whether the level took taps when the panel opened. Closing gives taps back only then: a won
    // level, or a fold still turning, must not be made tappable by a trip through the panel.
    private bool operableBeforePanel;

    private Vector3 PanelHiddenPosition => PanelShownPosition - new Vector3(0f, PanelDrop, 0f);

    /// <summary>Refreshes buttons, badges and the HUD's exclamation mark.</summary>
    public void RefreshButtons()
    {
        newIndices.Clear();
        var earning = Session.Play.EarningBackground;
        for (var i = 0; i < Buttons.Count; i++)
        {
            var owner = Buttons[i].Owner;
            var image = owner.GetComponent<Image>()!;
            var status = Session.Record.BackgroundStatus(i);
            if (status == PlayerRecord.BackgroundClaimed)
            {
                image.Material = null;
            }
            else if (status == PlayerRecord.BackgroundLocked)
            {
                image.Material = LockedMaterial;
            }
            else
            {
                newIndices.Add(i);
            }

            owner.FindChild(LockName)?.SetActive(status == PlayerRecord.BackgroundLocked);
            image.Sprite = earning != NoneBeingEarned && i > earning ? UnknownThumbnail : Catalogue.Entries[i].Thumbnail;
        }

        Session.Screens.Hud.NewBackgroundBadge.SetActive(newIndices.Count > 0);
        while (NewBadges.Count > newIndices.Count)
        {
            // Out of the hierarchy at once: the badge must not linger on a button until the frame ends.
            var surplus = NewBadges[^1];
            NewBadges.RemoveAt(NewBadges.Count - 1);
            surplus.SetParent(null);
            Scene.Destroy(surplus);
        }

        while (NewBadges.Count < newIndices.Count)
        {
            var badge = Scene.Instantiate(NewBadgeTemplate, Panel);
            badge.SetActive(true);
            NewBadges.Add(badge);
        }

        for (var j = 0; j < NewBadges.Count; j++)
        {
            var badge = NewBadges[j];
            badge.SetParent(Buttons[newIndices[j]].Owner);
            badge.Transform.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>
    /// Opens the selection panel over its backdrop, the selected background, which covers the
    /// home screen or the level and its HUD whole; folding taps are ignored while it is open.
    /// </summary>
    public void OpenPanel()
    {
        RefreshButtons();
        var control = Session.LevelController;
        operableBeforePanel = control.AcceptsTaps;
        control.AcceptsTaps = false;
        PanelBackdrop.Owner.SetActive(true);
        Panel.SetActive(true);
        SlidePanel(PanelShownPosition);
        OffPanelCloser.Owner.SetActive(true);
    }

    /// <summary>Selects a claimed background or asks for the video that claims an earned one; a locked one ignores the tap.</summary>
    public void SelectOrClaim(int index)
    {
        switch (Session.Record.BackgroundStatus(index))
        {
            case PlayerRecord.BackgroundEarned:
                ClaimingFromPanel = index;
                Session.Host.ShowVideoAd(ClaimFromPanel);
                Session.Tracker.Track("Video", null);
                break;
            case PlayerRecord.BackgroundClaimed:
                PlaceRing(index);
                ShowBackground(index);
                Session.Record.SelectBackground(index);
                Session.RequestSave();
                break;
        }
    }

    /// <summary>The panel's claim video was watched: the background is claimed, selected and shown.</summary>
    public void ClaimFromPanel() => Claim(ClaimingFromPanel);

    /// <summary>
    /// Claims background <paramref name="index"/> and selects it: it is shown with the ring on its
    /// button, and the record keeps it as the selection, so the next launch shows it too.
    /// </summary>
    public void Claim(int index)
    {
        Session.Record.SetBackgroundStatus(index, PlayerRecord.BackgroundClaimed);
        Session.Record.SelectBackground(index);
        ShowBackground(index);
        PlaceRing(index);
        RefreshButtons();
        Session.RequestSave();
    }

    /// <summary>Closes the panel and gives the level its taps back (or returns home when no level is played).</summary>
    public void ClosePanel()
    {
        Session.Navigation.CloseBackgrounds();
        // A fold that ended while the panel was open has already set this itself.
        var control = Session.LevelController;
        control.AcceptsTaps = control.AcceptsTaps || operableBeforePanel;
        OffPanelCloser.Owner.SetActive(false);
        // It slides out over its backdrop; twelve units down its top would still show above the
        // bottom edge, so once there it is put away with the backdrop.
        SlidePanel(PanelHiddenPosition).OnComplete(PutPanelAway);
    }

    protected override void Start()
    {
        Catalogue = BackgroundCatalogue.Load(Engine.Resources);
        PanelShownPosition = Panel.Transform.Position;
        Panel.Transform.Position = PanelHiddenPosition;
        PutPanelAway();
        RefreshButtons();
        ShowBackground(Session.Record.SelectedBackground);
        StartSequence(PlaceSelectedRingLater());
    }

    private IEnumerator PlaceSelectedRingLater()
    {
        yield return new WaitSeconds(RingPlacementDelay);
        PlaceRing(Session.Record.SelectedBackground);
    }

    private void PlaceRing(int index)
    {
        SelectionRing.Owner.SetParent(Buttons[index].Owner);
        SelectionRing.LocalPosition = Vector3.Zero;
        SelectionRing.LocalScale = Vector3.One;
    }

    /// <summary>Shows background <paramref name="index"/> in the scene and on both interface images, and makes it the view's backdrop.</summary>
    private void ShowBackground(int index)
    {
        var sprite = Catalogue.Entries[index].Picture;
        SceneBackground.Sprite = sprite;
        // Whatever the picture's pixels per unit, it fills the view's height exactly.
        SceneBackground.Transform.LocalScale = new Vector3(2f * Engine.Camera.HalfHeight / sprite.WorldSize.Y);
        PanelBackdrop.Sprite = sprite;
        HomeBackdrop.Sprite = sprite;
        Engine.Camera.Backdrop = sprite;
    }

    private Tween SlidePanel(Vector3 to)
    {
        // A newer slide replaces one still running, so quick open-close ends where the last call asked.
        Engine.Tweens.Kill(Panel.Transform);
        return Engine.Tweens.Move(Panel.Transform, to, PanelSlideSeconds);
    }

    private void PutPanelAway()
    {
        Panel.SetActive(false);
        PanelBackdrop.Owner.SetActive(false);
    }
}
