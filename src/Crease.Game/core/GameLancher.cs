using System.Globalization;
using Crease.Game.Services;
using Crease.Game.Special;
using Crease.Platform.Scenes;

namespace Crease.Game.Core;

/// <summary>
/// Entry of the game's logic. Created before every other component, it brings up the run-wide
/// state and the player record, binds the view model and starts the host bridge and the event
/// tracker; it reports the start and length of the run and saves a last time at quit.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class GameLancher : Component
{
    public const int FrameRate = 60;

    protected override void Awake()
    {
        Engine.Time.TargetFrameRate = FrameRate;
        Game.Init();
        if (Game.specialLevelController.IsInit)
        {
            // Written on the record directly: a wipe raises no change notifications.
            Game.userData.CopyFrom(new UserData());
            Game.Save();
        }

        Game.model = GetComponent<GameViewModel>()
            ?? throw new InvalidOperationException($"\"{Owner.Name}\" has no {nameof(GameViewModel)} beside the {nameof(GameLancher)}.");
        HostBridge.Instance.Init();
        EventTracker.Instance.Init(Game.Settings.AppId, "engine", "platform", "cversion", "channel");

        var status = Game.model.BGLockStatus;
        for (var i = 0; i < status.Count; i++)
        {
            if (status[i] == 0)
            {
                Game.currentLockBG = i;
                break;
            }
        }
    }

    protected override void Start() => EventTracker.Instance.Track("GameInit", null);

    protected override void OnApplicationQuit()
    {
        EventTracker.Instance.Track("Game_Time", Time.RealTimeSinceStartup.ToString(CultureInfo.InvariantCulture));

        // An empty table must not replace the stored lines: that would wipe the saved special levels.
        var table = SpecialLevelController.SpeLevelDis;
        if (table.Count > 0)
        {
            var lines = HelpClass.Instance.SaveSpecialLevelData(table);
            Game.userData.specialLevelData = lines;
            Log.Info(lines[0]);
        }

        Game.Save();
        Log.Info("退出游戏");
    }
}
