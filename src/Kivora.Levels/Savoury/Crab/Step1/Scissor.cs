/*
 * Turns each cut reported by the head into a vibration, a sound and the cutting clip; the head
 * finds the legs and cuts them itself. The step decides when the scissors can be dragged, and
 * sends them back to their pickup position between its first two turns.
 */
using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step1;

/// <summary>The scissors of the legs. Their blades cut the ends they cross while held.</summary>
public sealed class Scissor : LevelObject<ObjectType>
{
    public required ScissorHead _head;
    public required ClipPlayer _animator;

    private Draggable _draggable => field ??= Node.Require<Draggable>();

    public override void SetInteractable(bool canInteractable) => _draggable.SetInteractable(canInteractable);

    public void MoveToDefaultPosition() => Node.Position3 = _draggable.GetPickupPosition();

    protected override void OnEnable()
    {
        _head.OnCut.Add(PlayCutAnimation);
        _draggable.OnPickUp += OnPickUp;
    }

    protected override void OnDisable()
    {
        _head.OnCut.Remove(PlayCutAnimation);
        _draggable.OnPickUp -= OnPickUp;
    }

    private static void OnPickUp() => Feedback.Vibrate();

    private void PlayCutAnimation()
    {
        _draggable.MarkUsed();
        Feedback.Vibrate();
        // Cuts may follow one another quickly, so a sound still playing runs on instead of
        // starting over.
        if (!ESound.CrabLevel_Scissors.IsPlaying)
            ESound.CrabLevel_Scissors.Play();
        _animator.Restart("Cut");
    }
}
