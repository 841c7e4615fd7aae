namespace Brask.LevelShoe;

/// <summary>
/// Lets the shoe look wetter with every second that the spray counts: the mud darkens and drips run off while it is
/// sprayed.
/// </summary>
public sealed class Soaking : Component
{
    private static readonly Color Soaked = new(0.62f, 0.6f, 0.64f);

    public required SprayTimeCounter _counter;
    public required SpriteRenderer _wet;
    public required SpriteRenderer _mud;
    public required Particles _drips;

    private float _full;
    private float _last;

    protected override void OnCreate() => _last = _full = _counter._duration;

    protected override void OnUpdate()
    {
        var wetness = Math.Clamp(1 - _counter._duration / _full, 0, 1);
        _wet.Alpha = wetness;
        _mud.Color = Color.Lerp(Color.White, Soaked, wetness);
        _drips.SetPlaying(_counter._duration < _last);
        _last = _counter._duration;
    }

    protected override void OnDisable() => _drips.SetPlaying(false);
}
