namespace Brindle.LevelSheep;

/// <summary>A motion made of tweens, which plays each time its node is shown and reports its end.</summary>
public sealed class TweenAnimation : Component
{
    /// <summary>Builds the motion on the node; the layout's own.</summary>
    public required Func<Node, Tween> _make;

    private Tween? _tween;

    public EventList OnCompleted { get; } = new();

    public bool IsPlaying => _tween?.IsPlaying == true;

    /// <summary>How far the motion has come, from 0 to 1; 1 once it has ended.</summary>
    public float Progress =>
        _tween is not { Duration: > 0 } tween ? 0
        : tween.IsComplete ? 1
        : Math.Clamp(tween.Elapsed / tween.Duration, 0, 1);

    protected override void OnEnable()
    {
        _tween?.Kill();
        _tween = _make(Node).Then(OnCompleted.Raise);
    }

    protected override void OnDisable() => _tween?.Kill();
}
