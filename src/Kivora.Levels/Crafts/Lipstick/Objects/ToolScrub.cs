namespace Kivora.LipstickLevel;

/// <summary>The bottle brush. Once it has touched the inside of the case it only moves up and down in it.</summary>
public sealed class ToolScrub : DragAndDropByEventTrigger
{
    /// <summary>The length of its travel.</summary>
    public float _maxDistance = 3;
    public float _cleanInscreaseAmount = 0.01f;

    /// <summary>The top of its travel.</summary>
    private Vector2 _minCleanPosition;
    private Vector2 _offset;
    private Vector2 _previousPosition;
    private Action<float>? _onCleanProgress;
    private Action? _onClean;
    private bool _isCleaning;

    public bool IsCleaning => _isCleaning;

    public void SetClean(Action action) => _onClean = action;

    public void SetCleanProgress(Action<float> action) => _onCleanProgress = action;

    public void SetMinCleanPosition(Vector2 point) => _minCleanPosition = point;

    public override void OnHold()
    {
        if (_isCleaning)
        {
            Scrub();
            return;
        }
        base.OnHold();
        if (detectCollider2D?.Overlap(results, contactFilter) > 0)
        {
            _onClean?.Invoke();
            _isCleaning = true;
        }
    }

    private void Scrub()
    {
        mousePosition = Pointer.WorldPosition;
        var wanted = mousePosition.Y + _offset.Y;
        var y = Math.Clamp(wanted, _minCleanPosition.Y - _maxDistance, _minCleanPosition.Y);
        Node.Y = y;
        if (y != wanted)
        {
            // It waits at the end of its travel, and follows as soon as the finger turns back.
            _offset = new Vector2(_minCleanPosition.X, y) - mousePosition;
            return;
        }
        if (mousePosition.Y != _previousPosition.Y)
            _onCleanProgress?.Invoke(_cleanInscreaseAmount);
        _previousPosition = mousePosition;
    }
}
