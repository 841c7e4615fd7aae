using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step4;

/// <summary>The knife that scrapes the claw meat, where its blade lies.</summary>
public sealed class Knife : LevelObject<ObjectType>
{
    public required KnifeHead _head;

    private Draggable _draggable => field ??= Node.Require<Draggable>();

    public override void SetInteractable(bool canInteractable)
    {
        _head.Node.Active = canInteractable;
        _draggable.SetInteractable(canInteractable);
    }

    protected override void OnEnable()
    {
        _draggable.OnPickUp += OnPickUp;
        _draggable.OnDrop += OnDrop;
    }

    protected override void OnDisable()
    {
        _draggable.OnPickUp -= OnPickUp;
        _draggable.OnDrop -= OnDrop;
    }

    private void OnPickUp()
    {
        Node.LocalAngle = -45;
        _head.OnPickUpKnife();
        Feedback.Vibrate();
    }

    private void OnDrop()
    {
        Node.LocalAngle = 0;
        _head.OnDropKnife();
    }
}
