namespace Brindle.LevelSheep;

/// <summary>A motion made of tweens, which plays each time its node is shown and reports its end.</summary>
public sealed class TweenAnimation : Component
{
    /// <summary>Builds the motion on the node; the layout's own.</summary>
    public required Func<Node, Tween> _make;

    private Tween? _tween;

    public EventList OnCompleted { get; } = new();

    public bool IsPlaying => _tween?.IsPlaying == true;

    protected override void OnEnable()
    {
        _tween?.Kill();
        _tween = _make(Node).Then(OnCompleted.Raise);
    }

    protected override void OnDisable() => _tween?.Kill();
}
