namespace Brindle.RorarOruzeruzi;

/// <summary>The camera closes in on the left ear cup, and cuts to its close-up, where it is cleaned.</summary>
public sealed class GroupStep3 : GroupStepBase
{
    public required Node _headphonePhase2;
    public required Node _headphoneLeft;

    public override void StartStep()
    {
        base.StartStep();
        this.CloseIn(
            GroupSteps.LeftCup,
            () =>
            {
                _headphonePhase2.Active = false;
                GroupSteps.CutToCloseUp();
                _headphoneLeft.Active = true;
                this.ShowSubStepTools();
            }
        );
    }
}
