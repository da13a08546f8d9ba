/*
 * Offers the next step after a recorded creation: Continue returns to the editor through a
 * rewarded video, and Back goes home; both request a save first.
 */
using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Scenes;

namespace Crease.Game.Diy;

/// <summary>Shown once a creation is recorded: make another one after a rewarded video, or go home.</summary>
public sealed class UIDiyAchieve : GameComponent
{
    public Button _back = null!;
    public Button _continue = null!;

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    public void Continue()
    {
        Session.RequestSave();
        var editor = Session.Screens.Workshop._divmain;
        // The editor reads these flags when enabled: with both false it hides its finish button
        // and resets its last combination, so a new pair must be chosen.
        editor.isBGfill = false;
        editor.isiconfill = false;
        Session.Host.ShowVideoAd(() =>
        {
            editor.Show();
            Hide();
        });
        Session.Tracker.Track("Video", null);
    }

    public void Back()
    {
        Session.RequestSave();
        Session.Navigation.OpenHome();
        Hide();
    }

    protected override void Awake()
    {
        _back.OnClick.AddListener(Back);
        _continue.OnClick.AddListener(Continue);
    }
}
