/*
 * Tells an EventTrigger entry whether it runs on press or release.
 */
namespace Kivora.KorrinDrag;

public enum EventTriggerType
{
    PointerDown,
    PointerUp,
}
