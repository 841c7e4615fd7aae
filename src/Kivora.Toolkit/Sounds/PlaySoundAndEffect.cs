namespace Brindle.HandBag;

/// <summary>
/// An area that loops a sound while the tool of a certain name moves inside it, and runs an effect of that tool with
/// it. The effect stops whenever the tool rests or leaves, also when no channel was free for the sound.
/// </summary>
public abstract class PlaySoundAndEffect : PlaySoundStep
{
    private const float CheckInterval = 0.1f;

    private float _checkTime;
    private Vector2 _lastPos;

    protected abstract void StartEffect();

    protected abstract void StopEffect();

    protected override void Silence()
    {
        base.Silence();
        StopEffect();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (other.Node.Name == _colliderName)
            StartEffect();
    }

    protected override void OnTriggerStay(Collider other)
    {
        base.OnTriggerStay(other);
        if (other.Node.Name != _colliderName || Time.Elapsed <= _checkTime)
            return;
        _checkTime = Time.Elapsed + CheckInterval;
        var position = other.Node.Position;
        if (Vector2.DistanceSquared(position, _lastPos) < 1e-10f)
            StopEffect();
        else
            StartEffect();
        _lastPos = position;
    }

    protected override void OnTriggerExit(Collider other)
    {
        base.OnTriggerExit(other);
        StopEffect();
    }
}
