namespace Kivora;

/// <summary>One blade of the scissors, which opens and closes while they are carried.</summary>
public sealed class ScissorsAnimation : Component
{
    private const float StrokeTime = 0.15f;

    /// <summary>Which blade this is: it chooses the angles.</summary>
    public bool _obj1;

    private Tween? _rotationTween;

    public void RotateObjectLoop()
    {
        _rotationTween?.Kill();
        Node.Angle = _obj1 ? 55 : 50;
        _rotationTween = Node.RotateTo(_obj1 ? 90 : 30, StrokeTime, Ease.Linear).Forever(LoopKind.Yoyo);
    }

    public void OnEndDrag() => _rotationTween?.Kill();
}
