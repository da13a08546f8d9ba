using Crease.Platform.Scenes;

namespace Crease.Platform.Interface;

/// <summary>
/// Runs callbacks on pointer events over its object. An object may carry several triggers; each
/// one gets every event.
/// </summary>
public sealed class EventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private List<EventTriggerEntry> triggers = [];

    public List<EventTriggerEntry> Triggers => triggers;

    /// <summary>Adds an entry for <paramref name="eventId"/> running <paramref name="callback"/>.</summary>
    public EventTriggerEntry Add(EventTriggerType eventId, Action<PointerEventData> callback)
    {
        var entry = new EventTriggerEntry(eventId);
        entry.Callback.AddListener(callback);
        triggers.Add(entry);
        return entry;
    }

    /// <summary>Whether some entry runs on <paramref name="eventId"/>.</summary>
    internal bool Handles(EventTriggerType eventId)
    {
        for (var i = 0; i < triggers.Count; i++)
        {
            if (triggers[i].EventId == eventId)
            {
                return true;
            }
        }

        return false;
    }

    public void OnPointerDown(PointerEventData eventData) => Execute(EventTriggerType.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Execute(EventTriggerType.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Execute(EventTriggerType.PointerClick, eventData);

    protected override void OnCloned()
    {
        base.OnCloned();
        var copies = new List<EventTriggerEntry>(triggers.Count);
        for (var i = 0; i < triggers.Count; i++)
        {
            copies.Add(triggers[i].Copy());
        }

        triggers = copies;
    }

    private void Execute(EventTriggerType eventId, PointerEventData eventData)
    {
        // Entries added by a callback wait for the next event.
        var count = triggers.Count;
        for (var i = 0; i < count && i < triggers.Count; i++)
        {
            if (triggers[i].EventId == eventId)
            {
                triggers[i].Callback.Invoke(eventData);
            }
        }
    }
}
