namespace Brindle.RorarOruzeruzi;

/// <summary>
/// From where the left close-up began, the camera draws back to the whole headphones, closes in on the right ear cup
/// and cuts to its close-up.
/// </summary>
public sealed class GroupStep4 : GroupStepBase
{
    public required Node _headphoneRight;
    public required Node _headphoneLeft;
    public required Node _headphonePhase2;

    public override void StartStep()
    {
        base.StartStep();
        _headphoneLeft.Active = false;
        _headphonePhase2.Active = true;
        var camera = CameraController.Instance;
        camera.SetSize(GroupSteps.ZoomSize, needAdapt: false);
        camera.SetPosition(GroupSteps.LeftCup.X, GroupSteps.LeftCup.Y);
        camera
            .Camera.ZoomTo(this, RorarOruzeruziLevel.WorkSize, 1)
            .Then(() =>
                this.CloseIn(
                    GroupSteps.RightCup,
                    () =>
                    {
                        _headphonePhase2.Active = false;
                        _headphoneRight.Active = true;
                        GroupSteps.CutToCloseUp();
                        this.ShowSubStepTools();
                    }
                )
            );
    }
}
