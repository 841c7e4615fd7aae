namespace Brindle.RorarOruzeruzi;

/// <summary>The camera work and the hand-out of tools that the headphones' group steps share.</summary>
internal static class GroupSteps
{
    internal const float ZoomSize = 2;
    internal const float MoveTime = 1;

    internal static readonly Vector2 LeftCup = new(-1.2f, 0.5f);
    internal static readonly Vector2 RightCup = new(1.2f, 0.5f);

    /// <summary>Slides in the tools of every sub-step that has one, all at once, so that any may be picked.</summary>
    internal static void ShowSubStepTools(this GroupStepBase group)
    {
        foreach (var step in group.subSteps.OfType<SubStep>())
            step.ShowTool();
    }

    /// <summary>Zooms in on an ear cup while moving there.</summary>
    internal static void CloseIn(this GroupStepBase group, Vector2 cup, Action arrived)
    {
        var camera = CameraController.Instance;
        camera.Camera.ZoomTo(group, ZoomSize, MoveTime, Ease.InOutSine);
        camera.Node.MoveTo(cup, MoveTime).OwnedBy(group).Then(arrived);
    }

    /// <summary>The close-up scenes are drawn for the camera at the middle, at the working size.</summary>
    internal static void CutToCloseUp()
    {
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(RorarOruzeruziLevel.WorkSize, needAdapt: false);
    }
}
