/*
 * Takes over the needle and tray left by the first seam, so its set-up is split: OnCreate hides
 * this phase's picture, and StartStep swaps the phases and wakes the needle. From there the path
 * is that of StepNeedle1: a drag near the check point starts Sewing, StartSewing runs the tweens,
 * and the needle's arrival calls EndStep. Unlike the first seam, this one also puts the tray away.
 */
namespace Brindle.LevelBrindleBag;

/// <summary>The second seam, which sews the band on with the same needle; then the cushion shrinks away.</summary>
public sealed class StepNeedle2 : BagSubStep
{
    private const float Reach = 1;

    public required Node _tray;
    public required Node _phase2;
    public required Node _phase3;
    public required SpriteRenderer _jeanTop1;
    public required Node _mask;
    public required Node _checkDistancePoint;
    public required Node _startPoint;
    public required Node _endPoint;
    public required Node _trail;
    public required Node _lineCut;

    private bool _isDragging;
    private bool _isSewing;
    private Tween? _sequence;

    public bool IsSewing => _isSewing;

    /// <summary>The cushion is there already.</summary>
    public override void ShowTool() { }

    public override void StartStep()
    {
        // Hooked up here and not in OnCreate, so that drags of the shared needle during the first
        // seam do not set _isDragging.
        Tool.OnBeginDrag.Add(BeginDrag);
        Tool.OnEndDrag.Add(EndDrag);
        _phase3.Show();
        _phase2.Hide();
        _jeanTop1.Node.Show();
        _jeanTop1.FadeTo(1, 0.15f);
        // The first seam retired the needle.
        Tool.Enabled = true;
        // Sewing disabled the needle in the first seam, so without these two calls it could not be
        // dragged again.
        Tool.SetInteractable(true);
        _lineCut.Show();
        base.StartStep();
    }

    public override void EndStep()
    {
        Tool.OnBeginDrag.Remove(BeginDrag);
        Tool.OnEndDrag.Remove(EndDrag);
        base.EndStep();
        // The base class ends the step first, and the tray shrinks afterwards without holding that
        // up.
        HideTool(0.3f);
    }

    public override void HideTool(float delay = 0, Action? onComplete = null)
    {
        toolTween?.Kill();
        toolTween = _tray.ScaleTo(0, 0.36f, Ease.InBack).OwnedBy(this).Delayed(delay).Then(_tray.Hide).Then(onComplete);
        HeartHandler.Instance.ReadyForNextStep();
    }

    protected override void OnCreate()
    {
        groupStep = Node.GetInParents<Brindle.RorarOruzeruzi.GroupStepBase>();
        defaultToolPos = _tray.LocalPosition;
        HeartHandler.Instance.ShowHeart(true);
        // Starts transparent so that StartStep has something to fade in.
        _jeanTop1.Alpha = 0;
        _phase3.Hide();
    }

    protected override void OnUpdate()
    {
        if (_isDragging && !_isSewing && _checkDistancePoint.Position.DistanceTo(Tool.Node.Position) < Reach)
            Sewing().Forget();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _mask.KillTweens();
        Tool.Node.KillTweens();
        _sequence?.Kill();
        ESound.BrindleBag_Needle.Stop();
    }

    private void BeginDrag() => _isDragging = true;

    private void EndDrag()
    {
        _isDragging = false;
        _trail.Hide();
    }

    private async Task Sewing()
    {
        // The guide line goes as soon as the needle is taken over, before it has reached the
        // start.
        _lineCut.Hide();
        // Raised before the await so that later updates do not start a second seam while the
        // needle travels.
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
        // The 0.2 s delay and 2.8 s of movement add up to the needle's 3 s, so the mask and the
        // needle finish together.
        _mask.LocalMoveXTo(4, 2.8f, Ease.Linear).Delayed(0.2f);
        needle
            .MoveXTo(_endPoint.Position.X, 3, Ease.Linear)
            .Then(() =>
            {
                // Killed first, because the endless bobbing would otherwise pull at the needle on
                // its way back.
                _sequence?.Kill();
                Tool.ReturnToStartPosition();
                needle.LocalAngle = 0;
                _trail.Hide();
                EndStep();
            });
        // The same motion as in the first seam, between heights 9 and 4 in place of 12 and 6.
        _sequence = Stitching.Bob(this, needle, 9, 4);
    }
}
