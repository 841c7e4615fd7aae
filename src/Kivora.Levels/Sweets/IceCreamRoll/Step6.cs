namespace Kivora.Veltor.IceCream1;

/// <summary>The strips are rolled up with the scraper, in any order.</summary>
public sealed class Step6 : IceCreamStep
{
    public required BlueberrySpoon _tool;
    public required SubStep6[] _subStepList;
    public required Node _tfShowPos;
    public required Node _tfHidePos;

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
