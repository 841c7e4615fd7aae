namespace Brindle.LevelSteak;

/// <summary>The player chooses a knife by laying it on the board. The first one laid there is the choice.</summary>
public sealed class Step5 : Brask.ConditionStep
{
    public required List<ItemInfo> _itemInfos;
    public required SpriteRenderer _targetSr;

    /// <summary>Made after this step, and set by the layout next.</summary>
    public StepKnife? _stepKnife;

    /// <summary>Raised with the chosen entry.</summary>
    public EventList<ItemInfo> OnChosen { get; } = new();

    private bool hasChosen;

    protected override void OnStart() => Needs(_stepKnife);

    public override void InitStep()
    {
        base.InitStep();
        foreach (var info in _itemInfos)
        {
            info.Draggable.SetCantBack();
            info.Draggable.SetInteractable(false);
        }
    }

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
        foreach (var info in _itemInfos.Where(info => info.Draggable.Node.Active))
        {
            info.Draggable.OnBeginDrag.Add(static () => { });
            info.Draggable.OnEndDrag.Add(() => OnDropped(info));
            info.Draggable.SetCanBack();
            info.Draggable.ResetStartPosition();
        }
    }

    private void OnDropped(ItemInfo chosen)
    {
        if (hasChosen || stepState != StepState.Playing || !Placing.IsDroppedOn(chosen.Draggable, _targetSr))
            return;
        // The step plays on through its end sound: a second knife laid down then would choose again.
        hasChosen = true;
        foreach (var info in _itemInfos)
        {
            info.Draggable.OnBeginDrag.RemoveAll();
            info.Draggable.OnEndDrag.RemoveAll();
            if (info == chosen)
                continue;
            info.Draggable.Disable();
            info.Draggable.Node.PopOut();
        }
        chosen.Draggable.Disable();
        chosen.Item.Show();
        chosen.Item.PunchScale(new Vector2(0.2f), 0.2f, 10, 1);
        chosen.Draggable.Node.Hide();
        _stepKnife!._currentKnife = chosen.Knife;
        OnChosen.Raise(chosen);
        EndStep();
    }

    /// <summary>A knife to choose, what the board shows for it, and the knife that then does the cutting.</summary>
    public sealed record ItemInfo(Brask.Draggable Draggable, Node Item, Knife Knife);
}
