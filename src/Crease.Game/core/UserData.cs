namespace Crease.Game.Core;

/// <summary>
/// The persisted player record, stored as compact JSON under "Data". Field names are the JSON
/// keys and their declaration order is the key order, so neither may change.
/// </summary>
public sealed class UserData
{
    public int level;

    public int gameLoop;

    /// <summary>Per background: 0 locked, 1 earned and waiting to be claimed, 2 claimed.</summary>
    public List<int> BGLockStatus = [2, 0, 0, 0, 0];

    public int currentBGLock;

    public int currentSelectBG;

    public int money;

    public int LevelAdd = 1;

    public List<string> specialLevelData = [];

    public List<string> divData = [];

    /// <summary>Takes every field of <paramref name="source"/>; the lists are taken over, not copied.</summary>
    internal void CopyFrom(UserData source)
    {
        level = source.level;
        gameLoop = source.gameLoop;
        BGLockStatus = source.BGLockStatus;
        currentBGLock = source.currentBGLock;
        currentSelectBG = source.currentSelectBG;
        money = source.money;
        LevelAdd = source.LevelAdd;
        specialLevelData = source.specialLevelData;
        divData = source.divData;
    }

    /// <summary>False when a stored text left a list, or an entry of a text list, null.</summary>
    internal bool IsComplete()
    {
        if (BGLockStatus is null || specialLevelData is null || divData is null)
        {
            return false;
        }

        foreach (var line in specialLevelData)
        {
            if (line is null)
            {
                return false;
            }
        }

        foreach (var line in divData)
        {
            if (line is null)
            {
                return false;
            }
        }

        return true;
    }
}
