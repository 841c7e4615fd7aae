using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step6;

/// <summary>A closed box with a cake in it, which belongs in the place of its colour.</summary>
public sealed class SmallBox : LevelObject<ObjectType>
{
    private const int Lift = 15;

    public EventList OnPutCorrectSlot { get; } = new();

    public required SpriteRenderer _boxSpriteRenderer;
    public required SpriteRenderer _lidSpriteRenderer;

    private BigBoxSlot? _currentSlotColliding;

    private Collider _boxCollider2D => field ??= Node.Require<Collider>();
    private Draggable _draggable => field ??= Node.Require<Draggable>();

    public override void SetInteractable(bool canInteractable)
    {
        _draggable.SetInteractable(canInteractable);
        _boxCollider2D.Enabled = canInteractable;
    }

    protected override void OnEnable()
    {
        _draggable.OnDrop += OnDropBox;
        _draggable.OnPickUp += OnPickUp;
        _draggable.OnPickUp += Vibrate;
    }

    protected override void OnDisable()
    {
        _draggable.OnDrop -= OnDropBox;
        _draggable.OnPickUp -= OnPickUp;
        _draggable.OnPickUp -= Vibrate;
    }

    // Only a slot is remembered: the box may touch its neighbours and the gift box itself as well, and those must not
    // make it forget the slot that it is over. Of two slots that it overlaps, the nearer one counts.
    protected override void OnTriggerStay(Collider other)
    {
        if (other.Node.Get<BigBoxSlot>() is not { } slot || slot == _currentSlotColliding)
            return;
        if (_currentSlotColliding is null || Distance(slot) < Distance(_currentSlotColliding))
            _currentSlotColliding = slot;
    }

    private static void Vibrate() => Feedback.Vibrate();

    private float Distance(BigBoxSlot slot) => Vector2.Distance(slot.Node.Position, Node.Position);

    private void OnPickUp() => Raise(Lift);

    private void OnDropBox()
    {
        Raise(-Lift);
        if (_currentSlotColliding is not { } slot || !slot.Put(this))
            return;
        SetInteractable(false);
        Raise(-Lift);
        ESound.RureDore_DropItem.Play();
        Feedback.Vibrate();
        OnPutCorrectSlot.Raise();
    }

    private void Raise(int orders)
    {
        _boxSpriteRenderer.SortingOrder += orders;
        _lidSpriteRenderer.SortingOrder += orders;
    }
}
