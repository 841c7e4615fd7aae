namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>Shows a flowing liquid by turning its pictures, one every 0.2 s, for as long as it is shown.</summary>
public sealed class LiquidAnimation : Component
{
    private const float FrameTime = 0.2f;

    public required IReadOnlyList<Sprite> _spriteList;
    public required SpriteRenderer _srAnim;

    private Routine? _routine;

    protected override void OnEnable()
    {
        _routine?.Stop();
        _routine = StartRoutine(Flow());
    }

    protected override void OnDisable() => _routine?.Stop();

    private IEnumerable<Wait> Flow()
    {
        while (true)
        {
            foreach (var sprite in _spriteList)
            {
                _srAnim.Sprite = sprite;
                yield return Wait.Seconds(FrameTime);
            }
        }
    }
}
