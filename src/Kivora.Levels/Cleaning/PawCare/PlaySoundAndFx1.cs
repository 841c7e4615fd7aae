using Brindle.HandBag;

namespace Brindle.FootCat;

/// <summary>The paw's area: it loops the running step's sound while its tool moves over it, and the epilator's fuzz flies.</summary>
public sealed class PlaySoundAndFx1 : PlaySoundStep
{
    private const float CheckInterval = 0.1f;

    public Item2? _spray;
    private float _checkTime;
    private Vector2 _lastPos;

    protected override void Silence()
    {
        base.Silence();
        _spray?.StopFx();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (other.Node.Name == _colliderName)
            _spray?.PlayFx();
    }

    protected override void OnTriggerStay(Collider other)
    {
        base.OnTriggerStay(other);
        if (other.Node.Name != _colliderName || Time.Elapsed <= _checkTime)
            return;
        _checkTime = Time.Elapsed + CheckInterval;
        var position = other.Node.Position;
        if (Vector2.DistanceSquared(position, _lastPos) < 1e-10f)
            _spray?.StopFx();
        else
            _spray?.PlayFx();
        _lastPos = position;
    }

    protected override void OnTriggerExit(Collider other)
    {
        base.OnTriggerExit(other);
        _spray?.StopFx();
    }
}
