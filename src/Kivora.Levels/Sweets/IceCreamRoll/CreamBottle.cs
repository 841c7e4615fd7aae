namespace Kivora.Veltor.IceCream1;

/// <summary>
/// A bottle that pours while it is held over the place to pour. It has no destination, so it is never placed by being
/// dragged somewhere: only its step puts it away.
/// </summary>
public sealed class CreamBottle() : TiltingPourer(streamLength: 1.15f, streamPulse: 1, tiltBackTime: 0.5f)
{
    public const string PourPlaceName = "PourPos";

    /// <summary>Marks it placed, for a layout that wants it to stay where it is.</summary>
    public void SetDone() => _done = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name == PourPlaceName)
            Pour();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Name == PourPlaceName)
            StopPour(null);
    }
}
