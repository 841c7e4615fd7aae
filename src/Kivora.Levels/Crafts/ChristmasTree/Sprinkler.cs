using Brask;

namespace Kivora.ChristmasTree;

/// <summary>
/// The watering can. Its water counts while it falls on the tree, across several passes, until the tree has had enough.
/// </summary>
public sealed class Sprinkler : Component
{
    public required Particles _fx;
    public required PlaySound _sound;

    /// <summary>Seconds of water the tree needs.</summary>
    public float _targetTime = 2;

    private OrderDraggable _orderDraggable = null!;
    private Tween? _rotateTween;
    private float _processTime;
    private bool _isDetect;
    private bool _isCompleted;

    /// <summary>The share of the water given so far, from 0 to 1.</summary>
    public float Share => Math.Min(_processTime / _targetTime, 1);

    public bool IsWatering => _isDetect;

    public void Detect(bool value)
    {
        _isDetect = value;
        if (value)
        {
            _fx.Play();
            _sound.Play();
        }
        else
        {
            _fx.Stop();
            _sound.Stop();
        }
    }

    public void Reset() => (_isDetect, _isCompleted, _processTime) = (false, false, 0);

    protected override void OnCreate()
    {
        _orderDraggable = Node.Require<OrderDraggable>();
        _orderDraggable.OnBeginDrag.Add(this, BeginDrag);
        _orderDraggable.OnEndDrag.Add(this, EndDrag);
    }

    protected override void OnUpdate()
    {
        if (!_isDetect || _isCompleted)
            return;
        _processTime += Time.Delta;
        if (_processTime < _targetTime)
            return;
        StepConditionDetector.Count();
        _orderDraggable.OnEndDrag.Raise();
        _orderDraggable.SetInteractable(false);
        _orderDraggable.ReturnToStartPosition();
        _orderDraggable.SetInteractable(true);
        _isCompleted = true;
    }

    private void BeginDrag() => _rotateTween = Node.RotateTo(35, 0.25f);

    // The sound goes on until the water leaves the tree, which Detect(false) tells.
    private void EndDrag()
    {
        _rotateTween?.Kill();
        _fx.StopAndClear();
        _isDetect = false;
        Node.Angle = 0;
    }
}
