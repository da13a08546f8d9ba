/*
 * Reads and writes go straight to Game.userData, and the class keeps no copy of its own. Each
 * setter compares, stores, then notifies, so a handler that reads the property back gets the new
 * value. A write made directly to Game.userData shows at the next read but raises nothing here.
 */
using Crease.Platform.Binding;

namespace Crease.Game.Core;

/// <summary>
/// Bindable view of five fields of <see cref="Game.userData"/>. A setter notifies only when the
/// value changes; the list is compared by identity, so writing an element raises nothing.
/// </summary>
public sealed class GameViewModel : ObservableComponent
{
    public int level
    {
        get => Game.userData.level;
        set
        {
            if (Game.userData.level != value)
            {
                Game.userData.level = value;
                OnPropertyChanged(nameof(level));
            }
        }
    }

    public int gameLoop
    {
        get => Game.userData.gameLoop;
        set
        {
            if (Game.userData.gameLoop != value)
            {
                Game.userData.gameLoop = value;
                OnPropertyChanged(nameof(gameLoop));
            }
        }
    }

    public List<int> BGLockStatus
    {
        get => Game.userData.BGLockStatus;
        set
        {
            // A different list with equal contents counts as a change, while assigning the same
            // list after editing it in place does not. To announce an edited element, assign a new
            // list.
            if (!ReferenceEquals(Game.userData.BGLockStatus, value))
            {
                Game.userData.BGLockStatus = value;
                OnPropertyChanged(nameof(BGLockStatus));
            }
        }
    }

    public int currentBGLock
    {
        get => Game.userData.currentBGLock;
        set
        {
            if (Game.userData.currentBGLock != value)
            {
                Game.userData.currentBGLock = value;
                OnPropertyChanged(nameof(currentBGLock));
            }
        }
    }

    public int currentSelectBG
    {
        get => Game.userData.currentSelectBG;
        set
        {
            if (Game.userData.currentSelectBG != value)
            {
                Game.userData.currentSelectBG = value;
                // nameof follows a rename of the property; a listener that spells the name as text
                // would stop matching.
                OnPropertyChanged(nameof(currentSelectBG));
            }
        }
    }
}
