using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Scenes;

namespace Crease.Game.Diy;

/// <summary>Shown once a creation is recorded: make another one after a rewarded video, or go home.</summary>
public sealed class WorkshopCompletion : GameComponent
{
    public Button HomeButton = null!;
    public Button AnotherButton = null!;

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    /// <summary>Another creation, after a rewarded video: the editor opens with nothing chosen.</summary>
    public void MakeAnother()
    {
        Session.RequestSave();
        var editor = Session.Screens.Workshop.Editor;
        editor.PaperChosen = false;
        editor.PatternChosen = false;
        Session.Host.ShowVideoAd(() =>
        {
            editor.Show();
            Hide();
        });
        Session.Tracker.Track("Video", null);
    }

    public void GoHome()
    {
        Session.RequestSave();
        Session.Navigation.OpenHome();
        Hide();
    }

    protected override void Awake()
    {
        HomeButton.OnClick.AddListener(GoHome);
        AnotherButton.OnClick.AddListener(MakeAnother);
    }
}
