using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step3;

/// <summary>The scissors that snip the two parts off the halves.</summary>
public sealed class Scissor : LevelObject<ObjectType>
{
    public required ClipPlayer _animator;

    private Draggable _draggable => field ??= Node.Require<Draggable>();

    public override void SetInteractable(bool canInteractable) => _draggable.SetInteractable(canInteractable);

    protected override void OnEnable() => _draggable.OnPickUp += OnPickUp;

    protected override void OnDisable() => _draggable.OnPickUp -= OnPickUp;

    private static void OnPickUp() => Feedback.Vibrate();

    /// <summary>What the blades touch. They belong to the scissors, and cut only while the scissors are held.</summary>
    public void OnBladesEnter(Collider other)
    {
        if (!_draggable.IsDragging || other.Node.Get<LeftOverPart>() is not { IsRemoved: false } part)
            return;
        part.DoRemove();
        _draggable.MarkUsed();
        ESound.CrabLevel_Scissors.Play();
        Feedback.Vibrate();
        _animator.Restart("Cut");
    }
}
