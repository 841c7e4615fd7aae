namespace Brask.LevelShoe;

/// <summary>Lets the shoe look wetter with every second that the spray counts.</summary>
public sealed class Soaking : Component
{
    public required SprayTimeCounter _counter;
    public required SpriteRenderer _wet;

    private float _full;

    protected override void OnCreate() => _full = _counter._duration;

    protected override void OnUpdate() => _wet.Alpha = Math.Clamp(1 - _counter._duration / _full, 0, 1);
}
