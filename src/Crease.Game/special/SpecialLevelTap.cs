using Crease.Game.Core;
using Crease.Platform.Interface;
using Crease.Platform.Scenes;

namespace Crease.Game.Special;

/// <summary>
/// The tap actions of one picker slot or price tag, run in order on a click. With no actions it
/// still takes the click, so a tap on it never reaches a handler of an object above it.
/// </summary>
public sealed class SpecialLevelTap : Component, IPointerClickHandler
{
    private readonly List<Action> actions = new();

    public int ActionCount => actions.Count;

    public void AddAction(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        actions.Add(action);
    }

    public void RemoveAllActions() => actions.Clear();

    public void OnPointerClick(PointerEventData eventData)
    {
        // An action may refill the slot (and so this list); the tap runs what was there when it landed.
        var current = actions.ToArray();
        for (var i = 0; i < current.Length; i++)
        {
            current[i]();
        }
    }
}
