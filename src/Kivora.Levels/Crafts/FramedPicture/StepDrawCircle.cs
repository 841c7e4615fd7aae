/*
 * Swaps a dragged compass for a turning one and records its pencil's path as a polyline. StartStep
 * opens only the drag; OnUpdate watches the distance to the target, makes the swap and, after the
 * pop-in, enables the button. Presses and releases then start and stop a tween of the compass
 * angle while OnUpdate adds points. OnTurned closes the line, and the condition is counted once
 * the compass has shrunk away.
 */
using Brask;
using ButtonObject = Brindle.LevelVacuumSuction.ButtonObject;

namespace Brindle.LevelDrawingPicture;

/// <summary>
/// The compass is set on the paper, and turns once about its needle while the button is held, drawing the circle
/// with its pencil. A release pauses the turn; the next press goes on at the same speed.
/// </summary>
public sealed class StepDrawCircle : ConditionStep, IMeasuredWork
{
    public required ButtonObject _buttonObject;
    public required Draggable _compaDraggable;
    public required Node _compa;
    public required Node _drawPoint;
    public required Node _targetPoint;
    public required Polyline _lineRenderer;

    /// <summary>The compass's turn while it draws, looped.</summary>
    public required PlaySound _drawingSound;

    /// <summary>Degrees a second.</summary>
    public float _rotationSpeed = 50;
    public float _distance = 2;
    public bool _isComplete;
    public bool _isDrawing;
    /// <summary>
    /// Seconds left of an interrupted turn; at zero the next press takes a full TurnTime.
    /// </summary>
    public float _remainingTime;

    private Tween? _rotationTweener;

    /// <summary>Raised as the compass stands on the paper, ready to turn.</summary>
    public EventList OnCompassPlaced { get; } = new();

    public bool IsPlaced { get; private set; }

    public float TurnTime => 360 / _rotationSpeed;

    /// <summary>
    /// Follows the angle, so 90 degrees gives 0.25; a finished turn gives 1 without reading the
    /// angle.
    /// </summary>
    public float WorkDone => _isComplete ? 1 : Math.Clamp(_compa.LocalAngle / 360, 0, 1);

    /// <summary>What the bar of the work lies over: by default the centre.</summary>
    public Node? _workedOn;

    public Node WorkedOn => _workedOn ?? _targetPoint;

    public override void StartStep()
    {
        base.StartStep();
        _buttonObject.OnButtonPressed.Add(this, OnPressButton);
        _buttonObject.OnButtonReleased.Add(this, OnReleaseButton);
        // Stays off until the compass has popped in, so that a press cannot start the turn before
        // placement.
        _buttonObject.SetInteractable(false);
        _compaDraggable.OnBeginDrag.Add(this, OnPick);
        _compaDraggable.SetInteractable(true);
    }

    public override void EndStep()
    {
        base.EndStep();
        _buttonObject.OnButtonPressed.Remove(OnPressButton);
        _buttonObject.OnButtonReleased.Remove(OnReleaseButton);
        _compa.KillTweens();
        _compa.Active = false;
        _compaDraggable.OnBeginDrag.Remove(OnPick);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Pausing or finishing the level counts as letting go, which stops the turn and its looped
        // sound; going on takes a new press.
        this.WatchLevelState(state =>
        {
            if (state is ELevelState.Pause or ELevelState.Win or ELevelState.Lose)
                OnReleaseButton();
        });
    }

    protected override void OnUpdate()
    {
        if (StepState != StepState.Playing)
            return;
        // Comes before the active check below, because the draggable is already inactive while the
        // circle is drawn. That same check keeps the swap from running twice.
        if (_isDrawing)
            _lineRenderer.Add(_drawPoint.Position);
        if (!_compaDraggable.Node.Active)
            return;
        if (Vector3.Distance(_compaDraggable.Node.Position3, _targetPoint.Position3) >= _distance)
            return;
        _compaDraggable.Disable();
        _compaDraggable.Node.Active = false;
        _compa.Active = true;
        IsPlaced = true;
        ESound.drop.Play();
        _compa
            .ScaleTo(0, 0.5f, Ease.OutBack)
            .From()
            .Then(() =>
            {
                _buttonObject.SetInteractable(true);
                OnCompassPlaced.Raise();
            });
    }

    private static void OnPick() => HeartHandler.Instance.Correct();

    private void OnPressButton()
    {
        if (_isDrawing || _isComplete)
            return;
        _isDrawing = true;
        _drawingSound.Play(isLoop: true);
        var duration = _remainingTime > 0 ? _remainingTime : TurnTime;
        _rotationTweener = Tween
            .Number(this, _compa.LocalAngle, 360, duration, angle => _compa.LocalAngle = angle, Ease.Linear)
            .Then(OnTurned);
    }

    private void OnReleaseButton()
    {
        if (!_isDrawing)
            return;
        _isDrawing = false;
        _drawingSound.Stop();
        if (_rotationTweener is { IsActive: true } turn)
        {
            // At 50 degrees a second a turn takes 7.2 s; a release after 1.8 s, at 90 degrees,
            // leaves 5.4 s for the other 270, so the speed holds.
            _remainingTime = turn.Duration - turn.Elapsed;
            turn.Kill();
        }
        _rotationTweener = null;
    }

    private void OnTurned()
    {
        _isComplete = true;
        _drawingSound.Stop();
        _isDrawing = false;
        _remainingTime = 0;
        _rotationTweener = null;
        // Points are added once a frame, so closing the line covers any gap between the last and
        // the first.
        _lineRenderer.Closed = true;
        _compa.KillTweens();
        _compa.ScaleTo(0, 0.5f, Ease.InBack).Then(StepConditionDetector.Count);
    }
}
