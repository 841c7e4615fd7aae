namespace Kivora.Veltor.IceCream1;

/// <summary>The strips are rolled up with the scraper, in any order.</summary>
public sealed class Step6 : IceCreamStep
{
    public required BlueberrySpoon _tool;
    public required SubStep6[] _subStepList;
    public required Node _tfShowPos;
    public required Node _tfHidePos;

    /// <summary>The strip that the press now held has begun to roll.</summary>
    private SubStep6? _pushed;

    public override void InitStep()
    {
        base.InitStep();
        SetColliders(false);
        _tool.SetInteractable(false);
        _tool.Node.Position = _tfHidePos.Position;
    }

    public override void StartStep()
    {
        base.StartStep();
        _tool
            .Node.MoveTo(_tfShowPos, 1, Ease.Linear)
            .Then(() =>
            {
                _tool.SetInteractable(true);
                SetColliders(true);
            });
    }

    public void OnSubStepDone()
    {
        if (!Array.TrueForAll(_subStepList, static roll => roll.IsDone))
            return;
        _tool.SetInteractable(false);
        _tool.Node.MoveTo(_tfHidePos, 1).Then(EndStep);
    }

    /// <summary>The strip still to roll whose middle lies nearest across the plate to a point.</summary>
    public SubStep6? StripUnder(Vector2 point) =>
        _subStepList.Where(static roll => !roll.IsDone).MinBy(roll => MathF.Abs(roll.Node.Position.X - point.X));

    /// <summary>
    /// Whether one press may roll a strip: the first it rolls is its own until the scraper is let go, so that a push
    /// that wanders onto a neighbour, or goes on past the finished roll, rolls only the strip it began on.
    /// </summary>
    public bool Claim(SubStep6 roll) => (_pushed ??= roll) == roll;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!_tool.IsDragging)
            _pushed = null;
    }

    public override void EndStep()
    {
        base.EndStep();
        SetColliders(false);
    }

    private void SetColliders(bool allow)
    {
        foreach (var roll in _subStepList)
            roll.AllowCollider(allow);
    }
}
