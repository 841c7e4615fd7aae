namespace Kivora.Veltor.TeaMaker;

/// <summary>A vessel whose picture stays over the place to pour, and tilts, while the finger is anywhere near it.</summary>
public sealed class Kettle() : TiltingPourer(streamLength: 1, streamPulse: 0.85f, tiltBackTime: 0.15f)
{
    private Node? _tfFollowing;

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
