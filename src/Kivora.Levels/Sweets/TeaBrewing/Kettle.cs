namespace Kivora.Veltor.TeaMaker;

/// <summary>A vessel whose picture stays over the place to pour, and tilts, while the finger is anywhere near it.</summary>
public sealed class Kettle() : TiltingPourer(streamLength: 1, streamPulse: 0.85f, tiltBackTime: 0.15f)
{
    /// <summary>The name of the places over which it pours.</summary>
    public const string PourPlaceName = "PourPos";

    private Node? _tfFollowing;

    /// <summary>
    /// Its spout reports here rather than its own collider, which is switched off when the pour is complete while the
    /// stream has to run on.
    /// </summary>
    public void OnSpoutEnter(Collider other)
    {
        if (other.Node.Name == PourPlaceName && IsDragging)
            Reach(other.Node);
    }

    public void OnSpoutLeave(Collider other)
    {
        if (other.Node.Name == PourPlaceName)
            Leave();
    }

    public void Reach(Node pourPlace)
    {
        if (_tfFollowing is not null)
            return;
        _tfFollowing = pourPlace;
        Pour();
    }

    public void Leave()
    {
        _tfFollowing = null;
        _tfBottle.LocalPosition = default;
        StopPour(null);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_tfFollowing is not null)
            _tfBottle.Position = _tfFollowing.Position;
    }
}
