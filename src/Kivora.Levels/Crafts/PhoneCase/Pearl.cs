namespace Brask.LevelPhoneCase;

/// <summary>A pearl that is threaded at the cord's free end and slides along it until it touches the pearl before it.</summary>
public sealed class Pearl : Draggable
{
    /// <summary>How far above the finger the pearl is held, in screen pixels, so that the finger does not hide it.</summary>
    private const float Raise = 148;

    private const int Lift = 10;

    /// <summary>The last pearl that stopped on the cord: where, and how large.</summary>
    public static (Vector2 Position, float Radius) PreviousPearl { get; private set; } = Far;

    private static readonly (Vector2, float) Far = (new(100, 100), 10);

    public required Node _placeTransform;
    public required Node _stringTransform;
    public float _distance = 0.2f;
    public float _radius = 0.3f;
    public PlaySound? _moveSound;
    public PlaySound? _stringSound;
    public required AuthoredTween _pathTween;

    private SpriteRenderer? _renderer;
    private Vector2 _startPlacePosition;
    private bool _isMoving;

    public bool IsThreaded { get; private set; }

    /// <summary>Sliding along the cord, not yet stopped.</summary>
    public bool IsMoving => _isMoving;

    /// <summary>The pearl stops here, and the next one stops against it.</summary>
    public void SetLastPearlPosition()
    {
        PreviousPearl = (Node.Position, _radius);
        StepConditionDetector.CountAction?.Invoke();
        _isMoving = false;
    }

    public override Vector2 GetMouseWorldPos() =>
        Camera.Main.ScreenToWorld((_mousePos = Pointer.Position) + new Vector2(0, Raise));

    public override void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI)
            return;
        base.OnPointerPress();
        Node.Scale = new(1.2f);
        if (_renderer is not null)
            _renderer.SortingOrder += Lift;
    }

    /// <summary>A release over the interface is a miss like any other, so that the pearl does not stay on the finger.</summary>
    public override void OnPointerRelease()
    {
        if (!_isDragging)
            return;
        Node.Scale = Vector2.One;
        if (_renderer is not null)
            _renderer.SortingOrder -= Lift;
        if (!Feedback.IsPointerOverUI && Node.Position.DistanceTo(_startPlacePosition) <= _distance)
        {
            _stringSound?.Play();
            _pathTween.Restart();
            _canBack = false;
            _isMoving = IsThreaded = true;
            Node.SetParent(_stringTransform);
            Node.Position3 = new(_startPlacePosition, 0);
            OnEndDrag.Raise();
            SetInteractable(false);
            return;
        }
        ESound.drop_cat.Play();
        if (_returnToStartPosition)
            Node.Position3 = new(_startPosition, 0);
        _isDragging = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PreviousPearl = Far;
        _renderer = Node.Get<SpriteRenderer>();
        _startPlacePosition = Node.Position;
        Node.Position = _placeTransform.Position;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (_returnToStartPosition)
            _startPosition = Node.Position;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!_isMoving)
            return;
        var (previous, radius) = PreviousPearl;
        if (Node.Position.DistanceTo(previous) > radius + _radius)
            return;
        _pathTween.Pause();
        SetLastPearlPosition();
    }
}
