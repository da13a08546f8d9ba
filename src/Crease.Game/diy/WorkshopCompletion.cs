using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Diy;

/// <summary>Shown once a creation is recorded, with the creation itself: make another one after a rewarded video, or go home.</summary>
public sealed class WorkshopCompletion : GameComponent
{
    public Button HomeButton = null!;
    public Button AnotherButton = null!;

    /// <summary>The creation just recorded, its paper and the pattern over it, as the history shows it.</summary>
    public Image Paper = null!;
    public Image Pattern = null!;

    /// <summary>Opens the screen on the creation of <paramref name="paper"/> and <paramref name="pattern"/>.</summary>
    public void Show(Sprite paper, Sprite pattern)
    {
        Paper.Sprite = paper;
        Pattern.Sprite = pattern;
        Paper.Color = Color.White;
        Pattern.Color = Color.White;
        Owner.SetActive(true);
    }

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
