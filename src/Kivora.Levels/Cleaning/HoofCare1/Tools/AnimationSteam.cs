namespace Brindle.HorseShoe;

/// <summary>The jet at a nozzle: it grows in three frames when the nozzle is pressed, and holds the last.</summary>
public sealed class AnimationSteam : Component
{
    private const float FrameTime = 0.1f;

    public required List<Sprite> _listSprite;
    public required SpriteRenderer _spraySprite;

    private Routine? _animation;

    public void OnStartAnimation()
    {
        _animation?.Stop();
        _spraySprite.Enabled = true;
        _animation = StartRoutine(Frames());
    }

    public void StopAnimation()
    {
        _animation?.Stop();
        _spraySprite.Enabled = false;
    }

    protected override void OnStart() => _spraySprite.Enabled = false;

    private IEnumerable<Wait> Frames()
    {
        _spraySprite.Sprite = _listSprite[0];
        yield return Wait.Seconds(FrameTime);
        _spraySprite.Sprite = _listSprite[1];
        yield return Wait.Seconds(FrameTime);
        _spraySprite.Sprite = _listSprite[2];
    }
}
