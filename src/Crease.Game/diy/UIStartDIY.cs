/*
 * Leads into the editor through a rewarded video, or closes the workshop and hides the editor with
 * it.
 */
using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Scenes;

namespace Crease.Game.Diy;

/// <summary>The workshop's entry screen over the editor: start after a rewarded video, or go back home.</summary>
public sealed class UIStartDIY : GameComponent
{
    public Button btn_back = null!;
    public Button btn_start = null!;
    public UIDIY _divmain = null!;

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    public void StartDIV()
    {
        // The editor opens only from this callback, not when the button is pressed. Show is used
        // instead of back_Show so that both previews start transparent.
        Session.Host.ShowVideoAd(() =>
        {
            Session.Navigation.OpenEditor();
            _divmain.Show();
        });
        Session.Tracker.Track("Video", null);
    }

    public void Back()
    {
        Session.Navigation.CloseWorkshop();
        _divmain.Hide();
    }

    protected override void Awake()
    {
        btn_back.OnClick.AddListener(Back);
        btn_start.OnClick.AddListener(StartDIV);
    }
}
