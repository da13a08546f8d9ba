using Crease.Game.Core;
using System.Numerics;
using Crease.Game.Diy;
using Crease.Game.Services;
using Crease.Game.Ui;
using Crease.Platform.Interface;

namespace Crease.Game.Tests;

/// <summary>A launched game walked into the DIY workshop the way a player gets there, with presses and drags on its widgets.</summary>
internal sealed class WorkshopRun : IDisposable
{
    public WorkshopRun(string storedRecord = PlayRun.ReturningPlayer, string? content = null, HostKind host = HostKind.Desktop)
    {
        Play = new PlayRun(storedRecord, content, host, startPlaying: false);
        Play.Seconds(1.6f);
        Play.Click("startButton");
        Play.Seconds(1.2f);
    }

    public PlayRun Play { get; }

    public GameSession Session => Play.Session;

    public WorkshopEditor Editor => Session.Screens.Workshop.Editor;

    public WorkshopHistory History => Editor.History;

    /// <summary>From the home screen through the entry's start and its video, into the editor.</summary>
    public void EnterEditor()
    {
        Play.Click("UImain/btn_DIY");
        Play.Click("UIStartDIY/Panel/btn_start");
        Play.Seconds(4f);
    }

    /// <summary>Chooses slot <paramref name="slot"/> of the background or the pattern list, page 0.</summary>
    public void Choose(bool background, int slot)
    {
        Play.Click(background ? "UIDIY/btn_paperChange" : "UIDIY/btn_imgChange");
        Play.Click("guid/Slot" + slot);
    }

    /// <summary>Presses on the middle of <paramref name="path"/>, moves by (dx, dy) screen pixels over a few frames and lets go.</summary>
    public void Drag(string path, float dx, float dy)
    {
        var target = Play.Engine.Scene.Find(path) ?? throw new InvalidOperationException($"no object '{path}'");
        var centre = target.GetComponent<RectTransform>()!.WorldCenter;
        var start = Play.Engine.Camera.WorldToScreen(new Vector2(centre.X, centre.Y));
        var pointer = Play.Engine.Pointer;
        pointer.Feed(start, pressed: true);
        Play.Engine.Step();
        for (var i = 1; i <= 3; i++)
        {
            pointer.Feed(start + new Vector2(dx, dy) * (i / 3f), pressed: true);
            Play.Engine.Step();
        }

        pointer.Feed(start + new Vector2(dx, dy), pressed: false);
        Play.Engine.Step();
    }

    public int Count(string line)
    {
        var count = 0;
        foreach (var logged in Play.Run.Lines())
        {
            if (logged == line)
            {
                count++;
            }
        }

        return count;
    }

    public void Dispose() => Play.Dispose();
}
