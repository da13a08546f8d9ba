using Crease.Game.Core;
using Crease.Game.Rewards;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;

namespace Crease.Game.Ui;

/// <summary>
/// The HUD's background progress area: the icons of the last earned background and of the one
/// being earned, and a bar of one segment per win that background takes, plus a hidden first one.
/// </summary>
public sealed class BackgroundProgress
{
    public static readonly Color DoneColor = new(0.264f, 0.887f, 0.395f, 1f);
    public static readonly Color PendingColor = new(0.6f, 0.6f, 0.6f, 1f);

    private readonly GameSession session;
    private readonly LevelHud hud;
    private readonly BackgroundCatalogue backgrounds;

    public BackgroundProgress(GameSession session, LevelHud hud)
    {
        this.session = session;
        this.hud = hud;
        backgrounds = BackgroundCatalogue.Load(session.Engine.Resources);
    }

    /// <summary>
    /// Colours the segments after the first: the wins counted so far green, the rest grey. The
    /// first is only the template new segments are copied from; it stays in the bar hidden, so
    /// the bar shows one segment per win to earn and marks none before it is won.
    /// </summary>
    public void Colour()
    {
        var bar = hud.ProgressBar.Owner;
        for (var i = 0; i < bar.ChildCount; i++)
        {
            var segment = bar.GetChild(i);
            segment.SetActive(i > 0);
            if (i > 0)
            {
                segment.GetComponent<Image>()!.Color = i <= session.Record.BackgroundProgress ? DoneColor : PendingColor;
            }
        }
    }

    /// <summary>Rebuilds the two icons, the bar's spacing and its number of segments for the background being earned.</summary>
    public void Rebuild()
    {
        var all = backgrounds.Entries;
        var icons = hud.ProgressIcons;
        var bar = hud.ProgressBar.Owner;
        var scene = session.Engine.Scene;
        var layout = bar.GetComponent<HorizontalLayoutGroup>()!;
        var locked = session.Play.EarningBackground;
        if (locked == -1)
        {
            icons[0].Sprite = all[^2].Thumbnail;
            icons[1].Sprite = all[^1].Thumbnail;
            layout.Spacing = 15 - 3 * all[^1].WinsToEarn;
            for (var i = 0; i < bar.ChildCount; i++)
            {
                scene.Destroy(bar.GetChild(i));
            }

            return;
        }

        icons[0].Sprite = all[locked - 1].Thumbnail;
        icons[1].Sprite = all[locked].Thumbnail;
        var unlockNum = all[locked].WinsToEarn;
        var screen = session.Engine.Camera.ScreenSize;
        layout.Spacing = screen.X / 9f * (16f / screen.Y) * (5 - 3 * unlockNum);
        while (bar.ChildCount > unlockNum + 1)
        {
            // Out of the bar at once, so the count below is right in this same frame.
            var first = bar.GetChild(0);
            first.SetParent(null);
            scene.Destroy(first);
        }

        while (bar.ChildCount < unlockNum + 1)
        {
            scene.Instantiate(bar.GetChild(0), bar);
        }

        Colour();
    }
}
