/*
 * Gives its own Type to the first unfilled piece of dough that it touches, and then takes itself
 * out of play. The piece keeps the filled state and raises the event that the step counts.
 */
using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step3;

/// <summary>A ball of filling. Brought over a piece of dough, it is wrapped in it.</summary>
public sealed class Filling : LevelObject<ObjectType>
{
    public required Draggable _draggable;

    public override void SetInteractable(bool canInteractable) => _draggable.SetInteractable(canInteractable);

    protected override void OnEnable() => _draggable.OnPickUp += OnPick;

    protected override void OnDisable() => _draggable.OnPickUp -= OnPick;

    protected override void OnTriggerEnter(Collider other)
    {
        // Pieces already filled are passed over, and the ball stays draggable.
        if (other.Node.Get<DoughPart>() is not { IsFillingPutted: false } piece)
            return;
        piece.Wrap(Type);
        _draggable.SetInteractable(false);
        SetActive(false);
        ESound.RureDore_PutFilling.Play();
    }

    private static void OnPick() => Feedback.Vibrate();
}
