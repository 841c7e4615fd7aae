namespace Brindle.LevelBrindleBag;

/// <summary>
/// A later cut with the scissors that an earlier cut brought in: brought near the line, they take over, snip along it
/// and come back, and the piece drops away.
/// </summary>
public class StepCut2 : BagSubStep
{
    private const float Reach = 1;

    public required Scissors _scissors;
    public required Node _checkDistancePoint;
    public required Node _cutStartPoint;
    public required Node _cutEndPoint;
    public required SpriteRenderer _legCut;

    /// <summary>The local y that the cut piece drops to.</summary>
    public float _targetMoveY;
    public required Node _lineCut;

    private bool _isDragging;
    private bool _isCutting;

    public bool IsCutting => _isCutting;

    /// <summary>The scissors are there already.</summary>
    public override void ShowTool() { }

    public override void StartStep()
    {
        _isCutting = false;
        Tool.OnBeginDrag.Add(BeginDrag);
        Tool.OnEndDrag.Add(EndDrag);
        // The cut before this one retired the scissors.
        Tool.Enabled = true;
        Tool.SetInteractable(true);
        base.StartStep();
        _lineCut.Show();
    }

    public override void EndStep()
    {
        Tool.OnBeginDrag.Remove(BeginDrag);
        Tool.OnEndDrag.Remove(EndDrag);
        HeartHandler.Instance.ReadyForNextStep();
        base.EndStep();
    }

    /// <summary>Finds the group and the scissors' place, and leaves the scissors where they are.</summary>
    protected override void OnCreate()
    {
        groupStep = Node.GetInParents<Brindle.RorarOruzeruzi.GroupStepBase>();
        defaultToolPos = Tool.Node.LocalPosition;
        HeartHandler.Instance.ShowHeart(true);
    }

    protected override void OnUpdate()
    {
        if (_isDragging && !_isCutting && _checkDistancePoint.Position.DistanceTo(Tool.Node.Position) < Reach)
            Cutting().Forget();
    }

    private void BeginDrag()
    {
        CheckPickItem();
        _isDragging = true;
    }

    private void EndDrag() => _isDragging = false;

    private async Task Cutting()
    {
        _lineCut.Hide();
        _isCutting = true;
        Tool.Disable();
        Tool.Node.KillTweens();
        Tool.Node.LocalRotateTo(_cutStartPoint.LocalAngle, 0.5f);
        await WaitFor(Tool.Node.MoveTo(_cutStartPoint.Position, 0.5f));
        Tool.Node.KillTweens();
        _scissors.StartCuttingAnim();
        await WaitFor(Tool.Node.MoveTo(_cutEndPoint.Position, 1, Ease.Linear));
        _scissors.StopCuttingAnim();
        Tool.Node.KillTweens();
        Tool.ReturnToStartPosition();
        Tool.Node.LocalAngle = 0;
        _legCut.Node.LocalMoveYTo(_targetMoveY, 0.5f);
        _legCut.FadeTo(0, 0.3f).Delayed(0.2f).Then(_legCut.Node.Hide);
        EndStep();
    }
}
