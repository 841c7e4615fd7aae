namespace Brindle.LevelSteak;

/// <summary>The chosen knife is laid on what is to be cut, and cuts it.</summary>
public sealed class StepKnife : Step
{
    public required SpriteRenderer _targetSr;
    public Knife? _currentKnife;

    public void SetCurrentKnife(Knife knife) => _currentKnife = knife;

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
        draggable.OnBeginDrag.Add(static () => { });
        draggable.OnEndDrag.Add(OnDropped);
    }

    public override void EndStep()
    {
        base.EndStep();
        RemoveDragListeners();
    }

    private void OnDropped()
    {
        if (!Placing.IsDroppedOn(draggable, _targetSr))
            return;
        Placing.Park(draggable);
        _currentKnife?.Node.Show();
    }
}
