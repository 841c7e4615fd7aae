using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step1;

/// <summary>The kneading spoon. Brought to the bowl once the flour is in, it goes round by itself.</summary>
public sealed class Spoon : LevelObject<ObjectType>
{
    /// <summary>Raised in every physics step in which the spoon kneads.</summary>
    public EventList OnStiring { get; } = new();

    public required CommonBowl flourBowl;
    public float _stirRadius = 2;

    /// <summary>Radians a second.</summary>
    public float _stirSpeed = 2;

    public int _order;

    private bool _isStiring;
    private bool _canInteractable;
    private bool __isDoneAction;
    private Vector3 _initPosition;
    private float _curAngle;

    private SpriteRenderer _spriteRenderer => field ??= Node.Sprite;
    private Draggable _draggable => field ??= Node.Require<Draggable>();

    /// <summary>Only decides whether it may knead. Made interactable, it kneads around where it is now.</summary>
    public override void SetInteractable(bool canInteractable)
    {
        if (canInteractable)
            _initPosition = Node.Position3;
        _canInteractable = canInteractable;
    }

    protected override void OnCreate()
    {
        _draggable.OnPickUp += OnPick;
        _draggable.OnDrop += OnDrop;
        flourBowl.DoneAction.Add(OnFlourDone);
    }

    protected override void OnDestroy()
    {
        _draggable.OnPickUp -= OnPick;
        _draggable.OnDrop -= OnDrop;
        flourBowl.DoneAction.Remove(OnFlourDone);
        ESound.RureDore_StirDough.Stop();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_canInteractable || other.Node.Get<MainBow>() is not { } mainBow)
            return;
        Node.Position3 = mainBow.Node.Position3;
        _initPosition = Node.Position3 + new Vector3(0.5f, 1, 0);
        _spriteRenderer.SortingOrder = 3;
        _isStiring = true;
        _draggable.SetInteractable(false);
    }

    protected override void OnFixedUpdate()
    {
        // A press on the interface holds the kneading back only while it lasts: the spoon cannot be brought to the
        // bowl a second time, so stopping here for good would leave the dough unkneaded.
        if (!_canInteractable || !_isStiring || (Pointer.IsTouching && Feedback.IsPointerOverUI))
            return;
        OnStiring.Raise();
        _curAngle -= _stirSpeed * Time.FixedDelta;
        Node.Position3 = new(
            _initPosition.X + 3 * _stirRadius * MathF.Cos(_curAngle),
            _initPosition.Y + _stirRadius * MathF.Sin(_curAngle),
            Node.Position3.Z
        );
        if (!ESound.RureDore_StirDough.IsPlaying)
            ESound.RureDore_StirDough.Play();
    }

    private void OnFlourDone()
    {
        __isDoneAction = true;
        if (_draggable.IsDragging && _order == RureDoreLevelController.CurrentToolOrder)
            _canInteractable = true;
    }

    private void OnPick()
    {
        Feedback.Vibrate();
        if (_order == RureDoreLevelController.CurrentToolOrder && __isDoneAction)
        {
            _canInteractable = true;
            HeartHandler.Instance.Correct();
            return;
        }
        _canInteractable = false;
        HeartHandler.Instance.Wrong();
    }

    private void OnDrop()
    {
        if (_order == RureDoreLevelController.CurrentToolOrder)
            _canInteractable = false;
    }
}
