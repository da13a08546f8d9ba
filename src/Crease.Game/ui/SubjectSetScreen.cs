/*
 * Awake wires the two buttons to two ways home: Back leaves at once, while Expedite leaves only
 * when the host runs the callback it was handed.
 */
using Crease.Game.Core;
using Crease.Game.Services;
using Crease.Platform.Interface;
using Crease.Platform.Scenes;

namespace Crease.Game.Ui;

/// <summary>The subject-set panel: back, and an expedite button that returns home after a rewarded video.</summary>
public sealed class SubjectSetScreen : GameComponent
{
    public Button btn_Back = null!;
    public Button btn_Expedite = null!;

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    public void Back()
    {
        Log.Info("返回");
        Session.Navigation.OpenHome();
        Hide();
    }

    public void Expedite()
    {
        Session.Host.ShowVideoAd(() =>
        {
            Session.Navigation.OpenHome();
            Hide();
        });
        // Sits outside the callback, so the event is tracked as soon as the request returns,
        // whether or not the callback has run.
        Session.Tracker.Track("Video", null);
    }

    protected override void Awake()
    {
        btn_Back.OnClick.AddListener(Back);
        btn_Expedite.OnClick.AddListener(Expedite);
    }
}
