namespace Brindle.LevelSteak;

/// <summary>The chosen knife is laid on what is to be cut, and cuts it.</summary>
public sealed class StepKnife : Step
{
    public required SpriteRenderer _targetSr;
    public Knife? _currentKnife;

    /// <summary>Set when the knife was chosen by laying it on what it cuts: that drop is the first cut.</summary>
    public bool _cutOnStart;

    public void SetCurrentKnife(Knife knife) => _currentKnife = knife;

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
        draggable.OnBeginDrag.Add(static () => { });
        draggable.OnEndDrag.Add(OnDropped);
        if (_cutOnStart)
            Cut();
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
        Cut();
    }

    private void Cut()
    {
        Placing.Park(draggable);
        _currentKnife?.Node.Show();
    }
}
