namespace Crease.Platform.Interface;

/// <summary>One pointer event kind of an <see cref="EventTrigger"/> and what runs when it occurs.</summary>
public sealed class EventTriggerEntry
{
    public EventTriggerEntry(EventTriggerType eventId) => EventId = eventId;

    private EventTriggerEntry(EventTriggerEntry source)
    {
        EventId = source.EventId;
        Callback = new InterfaceEvent<PointerEventData>(source.Callback);
    }

    public EventTriggerType EventId { get; }

    public InterfaceEvent<PointerEventData> Callback { get; } = new();

    internal EventTriggerEntry Copy() => new(this);
}
