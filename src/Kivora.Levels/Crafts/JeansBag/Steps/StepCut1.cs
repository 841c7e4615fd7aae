/*
 * Runs the first cut, from the player's drag to the legs' removal. The drag handlers only keep a
 * flag; OnUpdate checks it along with the distance and starts Cutting. That task takes the
 * scissors from the player, moves them to the start and along the line, sends them back, slides
 * the cut piece aside and calls EndStep.
 */
namespace Brindle.LevelBrindleBag;

/// <summary>
/// The first cut: brought near the line, the scissors take over, snip along it on their own and come back, and the
/// legs slide away.
/// </summary>
public sealed class StepCut1 : BagSubStep
{
    private const float Reach = 1;

    public required Scissors _scissors;
    public required Node _checkDistancePoint;
    public required Node _cutStartPoint;
    public required Node _cutEndPoint;
    public required Node _jeansNormal;
    public required Node _jeansCut1;
    public required SpriteRenderer _jeansCut2;
    public required Node _legNormal;
    public required SpriteRenderer _legCut1;
    public required SpriteRenderer _legCut2;
    public required SpriteRenderer _legCut3;
    public required Node _lineCut;

    private bool _isDragging;
    private bool _isCutting;

    public bool IsCutting => _isCutting;

    public override void ShowTool()
    {
        Tool.Node.Show();
        base.ShowTool();
    }

    public override void StartStep()
    {
        _isCutting = false;
        _lineCut.Show();
        base.StartStep();
    }

    public override void EndStep()
    {
        Tool.OnBeginDrag.Remove(BeginDrag);
        Tool.OnEndDrag.Remove(EndDrag);
        HeartHandler.Instance.ReadyForNextStep();
        _jeansCut1.Hide();
        // Hidden only after the fade of 0.3 seconds, or the piece would vanish at once.
        _jeansCut2.FadeTo(0, 0.3f).Then(_jeansCut2.Node.Hide);
        _legCut1.Node.Show();
        _legCut2.Node.Show();
        _legCut3.Node.Show();
        _legNormal.Hide();
        base.EndStep();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Tool.OnBeginDrag.Add(BeginDrag);
        Tool.OnEndDrag.Add(EndDrag);
        Tool.Node.Hide();
    }

    protected override void OnUpdate()
    {
        // Cutting runs synchronously up to its first await, so _isCutting is already set at the
        // next update and a second cut can't start.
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
        // Ends the player's control before the scripted moves begin.
        Tool.Disable();
        Tool.Node.KillTweens();
        await WaitFor(Tool.Node.MoveTo(_cutStartPoint.Position, 0.5f));
        Tool.Node.KillTweens();
        _scissors.StartCuttingAnim();
        // Linear, so the scissors advance evenly; at 0.15 seconds a swing, the looping blades make
        // about six full swings in this second.
        await WaitFor(Tool.Node.MoveTo(_cutEndPoint.Position, 1, Ease.Linear));
        ReturnTool();
        // Waits for the slide, because EndStep hides the moving piece.
        await MoveJeanCut();
        EndStep();
    }

    private void ReturnTool()
    {
        _scissors.StopCuttingAnim();
        Tool.Node.KillTweens();
        Tool.ReturnToStartPosition();
    }

    /// <summary>
    /// Swaps the whole jeans for the cut pieces first, then returns the wait for the slide to local
    /// x = -5.
    /// </summary>
    private OwnedWait MoveJeanCut()
    {
        _jeansCut1.Show();
        _jeansCut2.Node.Show();
        _jeansNormal.Hide();
        return WaitFor(_jeansCut1.LocalMoveXTo(-5, 0.5f));
    }
}
