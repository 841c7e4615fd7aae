namespace Kivora.Veltor.IceCream1;

/// <summary>A bottle comes in, pours over the plate while it is held there, and is put away when the plate is full.</summary>
public abstract class BottleStep : IceCreamStep
{
    /// <summary>The trigger over the plate.</summary>
    public required Node _goPourPos;
    public required Node _tfShowPos;
    public required Node _tfHidePos;
    public required Node _tfPour;

    /// <summary>The fill on the plate, which grows only while the bottle pours.</summary>
    protected Tween? _filling;

    protected abstract CreamBottle Bottle { get; }

    /// <summary>How much of the plate's fill is in, from 0 to 1.</summary>
    public abstract float Share { get; }

    public override void InitStep()
    {
        base.InitStep();
        Bottle.SetInteractable(false);
        Bottle.Node.Position = _tfHidePos.Position;
        _tfPour.SetScale(0);
        _goPourPos.Hide();
    }

    public override void StartStep()
    {
        base.StartStep();
        _goPourPos.Show();
        Bottle
            .Node.MoveTo(_tfShowPos, 1, Ease.Linear)
            .Then(() =>
            {
                Bottle.SetNewFallbackPosition(Bottle.Node.Position3);
                Bottle.SetInteractable(true);
            });
    }

    /// <summary>The bottle has begun to pour.</summary>
    public void OnCondition()
    {
        _filling?.Kill();
        _filling = Fill().Then(EndStep);
    }

    /// <summary>The bottle has stopped pouring: what is on the plate stays.</summary>
    public void OnOutCondition() => _filling?.Kill();

    public override void EndStep()
    {
        stepState = StepState.Done;
        Bottle.SetInteractable(false);
        Bottle.StopPour(null);
        Bottle.Node.MoveTo(_tfHidePos, 1).Then(base.EndStep);
        _goPourPos.Hide();
    }

    /// <summary>From wherever the fill has reached to full.</summary>
    protected abstract Tween Fill();
}
