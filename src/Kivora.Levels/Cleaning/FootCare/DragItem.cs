namespace Velta.Level4.V3;

/// <summary>Beside a tool: a trail while it is held, and back to its place on the tray when it is let go.</summary>
public sealed class DragItem : Component
{
    private const float ReturnTime = 0.5f;

    public Vector2 _startPosition;
    public Particles? _fxDragItem;
    public Tween? _moveTween;

    public void OnBeginDrag()
    {
        _moveTween?.Kill();
        _fxDragItem?.Play();
    }

    public void OnEndDrag()
    {
        _fxDragItem?.Stop();
        _moveTween?.Kill();
        _moveTween = Node.LocalMoveTo(_startPosition, ReturnTime);
    }

    /// <summary>Keeps the tool where it was dropped, when called right after the release.</summary>
    public void DontResetPosition() => _moveTween?.Kill();

    protected override void OnDisable() => _fxDragItem?.Stop();
}
