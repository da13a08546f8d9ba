namespace Crease.Platform.Interface;

/// <summary>
/// A list of parameterless listeners. The list is replaced, never changed in place, so a
/// listener may add or remove listeners while it runs; that takes effect from the next call.
/// </summary>
public sealed class InterfaceEvent
{
    private Action[] listeners = [];

    public InterfaceEvent()
    {
    }

    /// <summary>A copy holding the same listeners, for a copied hierarchy.</summary>
    internal InterfaceEvent(InterfaceEvent source) => listeners = source.listeners;

    public int ListenerCount => listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    /// <summary>Removes every registration equal to <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener)
    {
        var kept = new List<Action>(listeners.Length);
        for (var i = 0; i < listeners.Length; i++)
        {
            if (listeners[i] != listener)
            {
                kept.Add(listeners[i]);
            }
        }

        listeners = kept.ToArray();
    }

    public void RemoveAllListeners() => listeners = [];

    /// <summary>Calls the listeners in the order they were added.</summary>
    public void Invoke()
    {
        var current = listeners;
        for (var i = 0; i < current.Length; i++)
        {
            current[i]();
        }
    }
}
