using Brask;

namespace Kivora.BirthdayCakeLevel;

/// <summary>Flies over the bowl, cracks, and lets its yolk fall.</summary>
public sealed class Egg : Component
{
    public const string CrackTrigger = "animation";

    /// <summary>How far above the bowl's pivot it cracks: just over the rim, so that the yolk drops straight in.</summary>
    private const float CrackHeight = 1.7f;

    public required Node _bowlTransform;
    public required Body _eggYolkRigid;

    /// <summary>A tool that has to wait until this egg is done.</summary>
    public Draggable? _nextDragItem;

    public EventList OnComplete { get; } = new();

    public void Animate()
    {
        Node.Require<Draggable>().SetInteractable(false);
        _nextDragItem?.SetInteractable(false);
        NewSequence()
            .Append(Node.RotateTo(-90, 0.5f))
            .Join(Node.MoveTo(_bowlTransform.Position + new Vector2(Dice.Range(-0.8f, 0.8f), CrackHeight), 0.5f))
            .Call(Crack)
            .Append(_eggYolkRigid.Node.ScaleTo(1.5f, 0.6f, Ease.InSine))
            .Call(() => _nextDragItem?.ResetStartPosition())
            .Then(OnComplete.Raise);
    }

    private void Crack()
    {
        Node.Require<StateMachine>().SetTrigger(CrackTrigger);
        ESound.Egg_Cracking.Play();
        _eggYolkRigid.Node.SetParent(_bowlTransform);
        _eggYolkRigid.Enabled = true;
    }
}
