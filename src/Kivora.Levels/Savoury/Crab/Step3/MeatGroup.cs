using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step3;

/// <summary>The heap of scraped meat. It grows with both pieces, and once they are done it goes into the cup.</summary>
public sealed class MeatGroup : LevelObject<ObjectType>
{
    public EventList OnFull { get; } = new();

    public required Meat _leftMeat;
    public required Meat _rightMeat;

    private float _totalProgress;
    private bool _isFull;

    private Draggable _draggable => field ??= Node.Require<Draggable>();
    private Collider _boxCollider2D => field ??= Node.Require<Collider>();

    public override void SetInteractable(bool canInteractable)
    {
        _draggable.SetInteractable(canInteractable);
        _boxCollider2D.Enabled = canInteractable;
    }

    protected override void OnEnable()
    {
        _leftMeat.OnRemoving.Add(OnRemoving);
        _rightMeat.OnRemoving.Add(OnRemoving);
        _draggable.OnPickUp += OnPickUp;
    }

    protected override void OnDisable()
    {
        _leftMeat.OnRemoving.Remove(OnRemoving);
        _rightMeat.OnRemoving.Remove(OnRemoving);
        _draggable.OnPickUp -= OnPickUp;
    }

    private static void OnPickUp() => Feedback.Vibrate();

    private void OnRemoving()
    {
        if (_isFull)
            return;
        _totalProgress = _leftMeat.RemoveProgress + _rightMeat.RemoveProgress;
        Node.SetScale(_totalProgress * 0.5f);
        if (_leftMeat.RemoveProgress < Meat.Done || _rightMeat.RemoveProgress < Meat.Done)
            return;
        _isFull = true;
        Node.SetScale(1);
        _leftMeat.Node.Hide();
        _rightMeat.Node.Hide();
        SetInteractable(true);
        OnFull.Raise();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<Cup>() is not { } cup)
            return;
        Feedback.Vibrate();
        Node.Hide();
        cup.PutMeat();
    }
}
