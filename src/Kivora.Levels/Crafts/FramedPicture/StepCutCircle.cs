using Brask;
using ButtonObject = Brindle.LevelVacuumSuction.ButtonObject;

namespace Brindle.LevelDrawingPicture;

/// <summary>
/// The scissors are brought to the drawn circle, set on its first point, and travel along it one point a frame while
/// the button is held. The button is the compass's, left pressable by it; this step makes it unpressable as it ends.
/// </summary>
public sealed class StepCutCircle : ConditionStep, IMeasuredWork
{
    public required ButtonObject _buttonObject;
    public required Draggable _cutter;
    public required Polyline _lineRenderer;
    public required Node _tfCenterPoint;
    public required Node _targetPoint;
    public required Node _goToolBeforeCut;
    public required Node _goToolWhenCutting;

    /// <summary>The snipping while the scissors travel, looped.</summary>
    public required PlaySound _cuttingSound;

    public float _distance = 2;
    public bool _isCutting;
    public bool _isPaperDetected;
    public int _vertexCount;
    public Vector3 _defaultToolPos;
    public Vector3 _vectorBetweenCenterAndTool;

    private ToolPick? pick;
    private bool handlersOn;

    internal ToolPick Pick => pick ??= new(this, _cutter);

    public bool _isPickWrong => Pick.IsShaking;

    /// <summary>The scissors stand on the line, ready to cut.</summary>
    public bool IsReady => handlersOn;

    public float WorkDone =>
        _lineRenderer.Count < 2 ? 0 : Math.Clamp(_vertexCount / (float)(_lineRenderer.Count - 1), 0, 1);

    /// <summary>What the bar of the work lies over: by default the centre.</summary>
    public Node? _workedOn;

    public Node WorkedOn => _workedOn ?? _tfCenterPoint;

    public EventList OnReady { get; } = new();

    public override void InitStep()
    {
        base.InitStep();
        Pick.Home = _defaultToolPos;
        _cutter.OnBeginDrag.Add(this, Pick.OnCorrectStep);
    }

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
        _cutter.SetInteractable(true);
    }

    public override void EndStep()
    {
        base.EndStep();
        UnsubscribeButton();
        _buttonObject.SetInteractable(false);
        _cutter.OnBeginDrag.Remove(Pick.OnCorrectStep);
        _cutter.Node.Active = false;
    }

    /// <summary>The degrees about the view axis for the scissors at a point: 360 below the centre, 90 to its right.</summary>
    public float AngleAt(Vector2 point)
    {
        var centre = _tfCenterPoint.Position3;
        var v = new Vector3(point, 0) - centre;
        _vectorBetweenCenterAndTool = v;
        var length = v.Length();
        var n = length > 0.00001f ? v / length : Vector3.Zero;
        var a = MathF.Acos(Math.Clamp(-Vector3.Dot(n, Vector3.UnitY), -1, 1)) * 180 / MathF.PI;
        return n.X > 0 ? a : 360 - a;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Taken as the layout is built, before the tools are parked off screen for the first step to bring in.
        _defaultToolPos = _cutter.Node.LocalPosition3;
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
        if (_isCutting)
            CutStep();
        if (_isPaperDetected || _lineRenderer.Count == 0)
            return;
        if (Vector3.Distance(_cutter.Node.Position3, _targetPoint.Position3) >= _distance)
            return;
        _isPaperDetected = true;
        _vertexCount = 0;
        _cutter.Disable();
        _cutter.Node.KillTweens();
        _cutter.Node.ScaleTo(_cutter._startScale, 0.2f);
        var first = _lineRenderer[0];
        _cutter.Node.MoveTo(new Vector3(first, 0), 0.5f);
        _cutter
            .Node.RotateTo(AngleAt(first), 0.5f)
            .Then(() =>
            {
                _buttonObject.OnButtonPressed.Add(this, OnPressButton);
                _buttonObject.OnButtonReleased.Add(this, OnReleaseButton);
                handlersOn = true;
                _goToolBeforeCut.Hide();
                _goToolWhenCutting.Show();
                OnReady.Raise();
            });
    }

    private void UnsubscribeButton()
    {
        _buttonObject.OnButtonPressed.Remove(OnPressButton);
        _buttonObject.OnButtonReleased.Remove(OnReleaseButton);
        handlersOn = false;
    }

    private void OnPressButton()
    {
        if (_isCutting || _vertexCount >= _lineRenderer.Count - 1)
            return;
        _isCutting = true;
        _cuttingSound.Play(isLoop: true);
    }

    private void OnReleaseButton()
    {
        if (!_isCutting)
            return;
        _isCutting = false;
        _cuttingSound.Stop();
    }

    private void CutStep()
    {
        _vertexCount++;
        if (_vertexCount < _lineRenderer.Count - 1)
        {
            var point = _lineRenderer[_vertexCount];
            _cutter.Node.Position3 = new(point, 0);
            _cutter.Node.Angle = AngleAt(point);
            return;
        }
        _isCutting = false;
        _cuttingSound.Stop();
        ToolPick.HideTool(_cutter, StepConditionDetector.Count);
    }
}
