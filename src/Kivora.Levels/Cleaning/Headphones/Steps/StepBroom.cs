/*
 * Slides the broom in, then lets each progress report from the scratch surface set the mask's
 * alpha and perhaps start a wiggle. OnCreate has to come first, as it records the broom's resting
 * place before parking it off screen, and ShowTool slides it back there. EndStep chains its exits:
 * the broom shrinks, then the headphones slide away, and only then does the base step end.
 */
using Brask;

namespace Brindle.RorarOruzeruzi;

/// <summary>The dust is swept off the headphones with a soft broom, which wiggles as it sweeps.</summary>
public sealed class StepBroom : ConditionStep
{
    private const float OffScreenX = 6;
    private const float WiggleTime = 0.6f;

    public required Draggable _tool;
    public required Node _headphonePhase1;
    public required ScratchSurface _scratchCardManager;
    public required ScratchWithDraggable _scratchWithDraggable;
    public required SpriteRenderer _dirtyMask;

    private float _lastProgress;
    private float _timeout;
    private bool _isSoundPlaying;
    private Vector2 _defaultToolPos;
    private Tween? _toolTween;

    public void ShowTool()
    {
        // The broom can't be dragged until its slide is over, so its start position is reset at
        // the resting place and not part way in.
        _tool.SetInteractable(false);
        _toolTween?.Kill();
        _toolTween = _tool
            .Node.LocalMoveXTo(_defaultToolPos.X, 0.5f)
            .OwnedBy(this)
            .Then(() =>
            {
                _tool.ResetStartPosition();
                _tool.SetInteractable(true);
            });
    }

    public override void StartStep()
    {
        _timeout = 0;
        ShowTool();
        base.StartStep();
        _headphonePhase1.Active = true;
        _scratchCardManager.ProgressReported.Add(this, OnProgress);
    }

    public override void EndStep()
    {
        // Unsubscribing comes before Fill, so that filling the surface can't call OnProgress and
        // set off another wiggle.
        _scratchCardManager.ProgressReported.Remove(OnProgress);
        _scratchCardManager.Fill();
        HideTool(() =>
            _headphonePhase1
                .LocalMoveXTo(-OffScreenX, 0.5f)
                .OwnedBy(this)
                .Then(() =>
                {
                    _headphonePhase1.Active = false;
                    base.EndStep();
                })
        );
        OnStepStarted.Remove(_scratchWithDraggable.Setup);
    }

    public void OnProgress(float progress)
    {
        _dirtyMask.Alpha = progress;
        // _isSoundPlaying holds back the next wiggle for 0.6 seconds, longer than the 0.5 second
        // punch, so one punch isn't cut short by another. A repeated progress value starts none.
        if (_scratchCardManager.InputEnabled && !_isSoundPlaying && progress != _lastProgress)
        {
            (_isSoundPlaying, _timeout) = (true, WiggleTime);
            Tween.KillAll(_tool.Node);
            _tool.Node.LocalAngle = 0;
            _tool
                .Node.PunchRotation(20, 0.5f, vibrato: 1, elasticity: 0.5f)
                .OwnedBy(this)
                .Then(() => _tool.Node.LocalAngle = 0);
        }
        _lastProgress = progress;
    }

    /// <summary>
    /// The callback runs about 0.66 seconds after the call, a 0.3 second delay and a 0.36 second
    /// shrink, while ReadyForNextStep is called at once.
    /// </summary>
    private void HideTool(Action onCompleted)
    {
        // Still held as the dust is gone, the broom goes back to its place and shrinks away there.
        _tool.Node.MoveTo(new Vector3(_tool._startPosition, 0), SubStep.GoesHomeTime, Ease.OutQuad).OwnedBy(this);
        _tool.Disable();
        _toolTween?.Kill();
        _toolTween = _tool
            .Node.ScaleTo(0, 0.36f, Ease.InBack)
            .Delayed(0.3f)
            .OwnedBy(this)
            .Then(() =>
            {
                _tool.Node.Active = false;
                onCompleted();
            });
        HeartHandler.Instance.ReadyForNextStep();
    }

    protected override void OnCreate()
    {
        _defaultToolPos = _tool.Node.LocalPosition;
        _tool.Node.LocalPosition = _defaultToolPos with { X = OffScreenX };
        HeartHandler.Instance.ShowHeart(true);
        OnStepStarted.Add(_scratchWithDraggable.Setup);
    }

    protected override void OnUpdate()
    {
        // Zero or less means no wiggle is being timed.
        if (_timeout <= 0)
            return;
        _timeout -= Time.Delta;
        if (_timeout <= 0)
            _isSoundPlaying = false;
    }
}
