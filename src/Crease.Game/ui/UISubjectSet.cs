/*
 * Awake hooks both buttons to handlers that open UImain and hide this panel, reaching the services
 * they need through static Instance members.
 */
using Crease.Game.Services;
using Crease.Platform.Interface;
using Crease.Platform.Scenes;

namespace Crease.Game.Ui;

/// <summary>The subject-set panel: back, and an expedite button that returns home after a rewarded video.</summary>
public sealed class UISubjectSet : Component
{
    public Button btn_Back = null!;
    public Button btn_Expedite = null!;

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    public void Back()
    {
        Log.Info("返回");
        Common.Instance.OpenUImain();
        Hide();
    }

    public void Expedite()
    {
        // Navigation and hiding wait inside this callback, so Expedite itself leaves the panel up,
        // and the event below does not depend on the callback having run.
        HostBridge.Instance.ShowVideoAd(() =>
        {
            Common.Instance.OpenUImain();
            Hide();
        });
        EventTracker.Instance.Track("Video", null);
    }

    protected override void Awake()
    {
        btn_Back.OnClick.AddListener(Back);
        btn_Expedite.OnClick.AddListener(Expedite);
    }
}
