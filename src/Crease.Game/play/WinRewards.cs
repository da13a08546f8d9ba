using Crease.Game.Core;
using Crease.Game.Rewards;

namespace Crease.Game.Play;

/// <summary>
/// What a win earns and records: the collection entry, a step towards the background being
/// earned, the wins since the last special-level offer and the player's next level.
/// </summary>
public sealed class WinRewards
{
    /// <summary>The status a background takes once earned.</summary>
    private const int EarnedStatus = 1;

    /// <summary>The value of <see cref="PlayState.EarningBackground"/> once every background is earned.</summary>
    private const int NoneLeftToEarn = -1;

    private readonly LevelController level;

    public WinRewards(LevelController level) => this.level = level;

    /// <summary>The backgrounds and what each takes to earn.</summary>
    public BackgroundCatalogue Backgrounds { get; private set; } = null!;

    private GameSession Session => level.GameSession;

    public void Attach() => Backgrounds = BackgroundCatalogue.Load(level.Engine.Resources);

    /// <summary>Counts the win, fills its collection entry and steps the background; true when this win earned a background.</summary>
    public bool Grant()
    {
        Session.Play.LevelsPassed++;
        if (!Session.Special.InSpecialLevel)
        {
            Session.Screens.Collection.Reveal(Session.Record.Level);
        }

        Session.RequestSave();
        return CountTowardsBackground();
    }

    /// <summary>After a normal win: counts it towards the next offer (unless played from the picker) and moves the player on a level, or to the next loop.</summary>
    public void AdvanceRecord()
    {
        var record = Session.Record;
        var special = Session.Special;
        if (!special.StartedFromPicker)
        {
            special.WinsSinceOffer = PlayerRecord.OneMore(special.WinsSinceOffer);
            record.SetWinsSinceOffer(special.WinsSinceOffer);
            Session.RequestSave();
        }

        if (record.Level + 1 < Session.Play.NormalLevelCount)
        {
            record.SetLevel(record.Level + 1);
        }
        else
        {
            record.SetLevel(0);
            record.SetLoop(PlayerRecord.OneMore(record.Loop));
        }
    }

    /// <summary>Counts a normal win towards the background being earned; true when this win earned it.</summary>
    private bool CountTowardsBackground()
    {
        var log = level.Log;
        var play = Session.Play;
        var record = Session.Record;
        if (Session.Special.InSpecialLevel)
        {
            log.Info("关卡解锁不累积");
            return false;
        }

        log.Info("关卡解锁累积");
        if (play.EarningBackground == NoneLeftToEarn)
        {
            return false;
        }

        record.SetBackgroundProgress(record.BackgroundProgress + 1);
        Session.Screens.Hud.Progress.Colour();
        if (record.BackgroundProgress != Backgrounds.Entries[play.EarningBackground].WinsToEarn)
        {
            Session.RequestSave();
            return false;
        }

        record.SetBackgroundStatus(play.EarningBackground, EarnedStatus);
        record.SetBackgroundProgress(0);
        play.EarningBackground++;
        if (play.EarningBackground == Backgrounds.Entries.Count)
        {
            play.EarningBackground = NoneLeftToEarn;
        }

        Session.RequestSave();
        return true;
    }
}
