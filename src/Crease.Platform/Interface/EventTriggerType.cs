/*
 * Picks which pointer event runs a trigger entry; of these, only PointerClick entries bring the
 * hand cursor.
 */
namespace Crease.Platform.Interface;

public enum EventTriggerType
{
    PointerDown,
    PointerUp,
    PointerClick,
}
