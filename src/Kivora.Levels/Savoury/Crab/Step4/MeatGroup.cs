using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step4;

/// <summary>The heap of claw meat, as large as the share scraped.</summary>
public sealed class MeatGroup : LevelObject<ObjectType>
{
    public EventList OnFull { get; } = new();

    public required Meat _meat;

    private float _totalProgress;

    private Draggable _draggable => field ??= Node.Require<Draggable>();
    private Collider _boxCollider2D => field ??= Node.Require<Collider>();

    public override void SetInteractable(bool canInteractable)
    {
        _draggable.SetInteractable(canInteractable);
        _boxCollider2D.Enabled = canInteractable;
    }

    protected override void OnEnable()
    {
        _meat.OnRemoving.Add(OnRemoving);
        _draggable.OnPickUp += OnPickUp;
    }

    protected override void OnDisable()
    {
        _meat.OnRemoving.Remove(OnRemoving);
        _draggable.OnPickUp -= OnPickUp;
    }

    private static void OnPickUp() => Feedback.Vibrate();

    private void OnRemoving()
    {
        if (_totalProgress >= 1)
            return;
        _totalProgress = _meat.RemoveProgress;
        Node.SetScale(_totalProgress);
        if (_totalProgress < Meat.Done)
            return;
        _totalProgress = 1;
        Node.SetScale(1);
        SetInteractable(true);
        OnFull.Raise();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<Cup>() is not { } cup)
            return;
        Feedback.Vibrate();
        cup.AddMeat();
        Node.Hide();
    }
}
