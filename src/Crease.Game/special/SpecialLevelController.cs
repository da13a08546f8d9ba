using Crease.Game.Core;
using Crease.Platform.Scenes;

namespace Crease.Game.Special;

/// <summary>
/// Owner of the special levels' state, on the scene object "SpecialLevelController". Its
/// scene-configured values steer start-up and the offers between levels.
/// </summary>
public sealed class SpecialLevelController : Component
{
    /// <summary>The live records by <c>_id</c>; the one copy every screen edits, written into the record on every save.</summary>
    public static Dictionary<int, SpecialLevelData> SpeLevelDis = new();

    /// <summary>When set, every launch starts from the default player record.</summary>
    public bool IsInit;

    /// <summary>Counted wins at which a special level is offered.</summary>
    public int Interval = 3;

    /// <summary>Catalogue indices of blocked levels, separated by "." (such as "5.17.40"); blank means none.</summary>
    public string ShieldLevel = "";

    static SpecialLevelController() => RunReset.Register(static () => SpeLevelDis = new Dictionary<int, SpecialLevelData>());
}
