/*
 * Holds the fridge parts that two steps switch: PutPatternToRefrigerator opens the door and uses
 * the slot, and WaitingLipstickSet runs the door, light and clock.
 */
namespace Kivora.LipstickLevel;

public sealed class Refrigerator : Component
{
    public required Node goClose;
    public required Node goOpen;
    public required Node goClock;

    /// <summary>The clock's long hand.</summary>
    public required Node goLong;
    public required Node goLightOn;

    /// <summary>The slot that the mould is put on.</summary>
    public required Collider collider2D;

    public Node GOClose => goClose;
    public Node GOOpen => goOpen;
    public Node GOClock => goClock;
    public Node GOLong => goLong;
    public Node GOLightOn => goLightOn;
    public Collider Collider2D => collider2D;

    /// <summary>
    /// Sets both pictures at once, so that one shows and the other does not.
    /// </summary>
    public void SetOpen(bool isOpen) => (GOOpen.Active, GOClose.Active) = (isOpen, !isOpen);
}
