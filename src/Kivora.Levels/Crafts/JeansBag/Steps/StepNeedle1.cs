/*
 * Runs a seam that the player only has to begin. OnCreate parks the tray and hooks up dragging,
 * and ShowTool slides it in. Once the dragged needle is near the check point, OnUpdate hands over
 * to Sewing, which takes the needle from the player and moves it to the start. StartSewing then
 * runs the needle, the mask and the bobbing side by side, and the needle's arrival at the end
 * point ends the step.
 */
namespace Brindle.LevelBrindleBag;

/// <summary>
/// The first seam: brought near its start, the needle takes over and stitches along it on its own, bobbing, while the
/// stitches appear behind it; then it goes back to its cushion.
/// </summary>
public sealed class StepNeedle1 : BagSubStep
{
    private const float Reach = 1;
    private const float ParkingX = 6;

    public required Node _tray;
    public required Node _mask;
    public required SpriteRenderer _leg3;
    public required Node _legSewing;
    public required Node _checkDistancePoint;
    public required Node _startPoint;
    public required Node _endPoint;
    public required Node _trail;

    private bool _isDragging;
    /// <summary>
    /// Set when sewing begins and not cleared afterwards, so the seam is started once.
    /// </summary>
    private bool _isSewing;
    private Tween? _sequence;

    public bool IsSewing => _isSewing;

    public override void ShowTool()
    {
        _tray.Show();
        OnPickWrongItem.Add(PickWrongItem);
        // The needle cannot be picked up while the tray slides. Its start position is taken on
        // arrival, and that is where it returns after the seam.
        Tool.SetInteractable(false);
        toolTween?.Kill();
        toolTween = _tray
            .LocalMoveXTo(defaultToolPos.X, 0.5f)
            .OwnedBy(this)
            .Then(() =>
            {
                Tool.ResetStartPosition();
                Tool.SetInteractable(true);
            });
    }

    public override void StartStep()
    {
        _leg3.FadeTo(0, 0.2f).Then(_leg3.Node.Hide);
        _legSewing.Show();
        base.StartStep();
    }

    public override void EndStep()
    {
        Tool.OnBeginDrag.Remove(BeginDrag);
        Tool.OnEndDrag.Remove(EndDrag);
        // The tray is left standing here, as StepNeedle2 goes on with it.
        HeartHandler.Instance.ReadyForNextStep();
        base.EndStep();
    }

    /// <summary>Finds its group, parks the tray out of sight and hides the sewing until it starts.</summary>
    protected override void OnCreate()
    {
        groupStep = Node.GetInParents<Brindle.RorarOruzeruzi.GroupStepBase>();
        defaultToolPos = _tray.LocalPosition;
        _tray.LocalPosition = defaultToolPos with { X = ParkingX };
        HeartHandler.Instance.ShowHeart(true);
        _legSewing.Hide();
        Tool.OnBeginDrag.Add(BeginDrag);
        Tool.OnEndDrag.Add(EndDrag);
        _tray.Hide();
    }

    protected override void OnUpdate()
    {
        if (_isDragging && !_isSewing && _checkDistancePoint.Position.DistanceTo(Tool.Node.Position) < Reach)
            Sewing().Forget();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The mask and needle tweens are not kept in fields, so they are killed through their
        // nodes.
        _mask.KillTweens();
        Tool.Node.KillTweens();
        _sequence?.Kill();
        ESound.BrindleBag_Needle.Stop();
    }

    private void BeginDrag()
    {
        CheckPickItem();
        _isDragging = true;
    }

    private void EndDrag()
    {
        _isDragging = false;
        _trail.Hide();
    }

    private async Task Sewing()
    {
        // Set before the await, since OnUpdate goes on running during the half second the needle
        // needs to reach the start.
        _isSewing = true;
        Tool.Disable();
        Tool.Node.KillTweens();
        await WaitFor(Tool.Node.MoveTo(_startPoint.Position, 0.5f));
        StartSewing();
        _trail.Show();
    }

    private void StartSewing()
    {
        var needle = Tool.Node;
        needle.KillTweens();
        // The mask takes 4.3 s against the needle's 4, so it is still moving for 0.3 s after the
        // step has ended.
        _mask.LocalMoveXTo(5, 4.3f, Ease.Linear);
        needle
            .MoveXTo(_endPoint.Position.X, 4, Ease.Linear)
            .Then(() =>
            {
                // The bobbing repeats forever and must be killed before the needle is sent home,
                // or it would go on moving it. It can stop at any point of its turn, hence the
                // angle is set back to 0.
                _sequence?.Kill();
                ESound.BrindleBag_Needle.Stop();
                _trail.Hide();
                Tool.ReturnToStartPosition();
                needle.LocalAngle = 0;
                EndStep();
            });
        // Bob changes height and angle while the tween above changes X, so the two run together
        // without fighting over a value.
        _sequence = Stitching.Bob(this, needle, 12, 6);
    }
}
