using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Scenes;

namespace Crease.Game.Diy;

/// <summary>The workshop's entry screen over the editor: start after a rewarded video, or go back home.</summary>
public sealed class WorkshopEntry : GameComponent
{
    public Button BackButton = null!;
    public Button StartButton = null!;
    public WorkshopEditor Editor = null!;

    /// <summary>The selected background, over the editor beneath until the workshop starts.</summary>
    public Image Backdrop = null!;

    public void Show()
    {
        Backdrop.Sprite = Session.Screens.MenuBackdrop.Owner.GetComponent<Image>()!.Sprite;
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    public void StartWorkshop()
    {
        Session.Host.ShowVideoAd(() =>
        {
            Session.Navigation.OpenEditor();
            Editor.Show();
        });
        Session.Tracker.Track("Video", null);
    }

    public void Back()
    {
        Session.Navigation.CloseWorkshop();
        Editor.Hide();
    }

    protected override void Awake()
    {
        BackButton.OnClick.AddListener(Back);
        StartButton.OnClick.AddListener(StartWorkshop);
    }
}
