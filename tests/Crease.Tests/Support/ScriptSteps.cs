namespace Crease.Tests.Support;

/// <summary>Script lines many real-program tests begin with.</summary>
internal static class ScriptSteps
{
    /// <summary>Past the launcher's splash, once its opening mask has gone: the home screen.</summary>
    public const string ToHome = "wait 1.6\nclick startButton\nwait 1.2\n";

    /// <summary>From a fresh start into the first level and through its win, as a player goes; ends on the settlement dialog.</summary>
    public const string FirstWin = "wait 2\nclick startButton\nwait 1.5\nclick UImain/btn_StartGame\nwait 0.5\nsolve\nwait 2\n";

    /// <summary>Only a home screen on top takes this click: anything over it would take the press instead.</summary>
    public const string HomeStillPlays = "\nclick UImain/btn_StartGame\nwait 0.5\nexpect-log 按下了开始\n";
}
