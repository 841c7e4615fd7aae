using Kivora.KorrinHelper;

namespace Kivora.KorrinCommon;

/// <summary>A mini step whose tool rubs surfaces. It ends at the first release that finds them done.</summary>
public class ScratchStepPhase2 : MiniStepBase
{
    /// <inheritdoc cref="ScratchStep._scratchCardManagerList"/>
    public required List<ScratchSurface> _scratchCardManagerList;
    public required DraggableObject _scratchObject;

    /// <inheritdoc cref="ScratchStep.BaseOffsetScratch"/>
    public Vector2 BaseOffsetScratch;
    public float _audioDoneValue = 0.95f;
    public bool _isResetPosition = true;

    /// <inheritdoc cref="ScratchStep.IsTouchedFullScreen"/>
    public bool IsTouchedFullScreen;
    public bool NeedToTouchSomethingFirstBeforeScratch;

    /// <inheritdoc cref="ScratchStep.SprAfterTouch"/>
    public Sprite? SprAfterTouch;
    public EndStepHandler _endStepHandler;

    private bool _canScratch;

    /// <summary>Raised on every drag frame with whether the first surface is being rubbed.</summary>
    public EventList<bool> OnScratching { get; } = new();

    public bool IsResetPosition => _isResetPosition;
    public float DoneValue => _audioDoneValue;
    public List<ScratchSurface> ScratchCardManagerList => _scratchCardManagerList;
    public DraggableObject ScratchObject => _scratchObject;
    public EndStepHandler EndStepHandler => _endStepHandler;

    private ScratchMeasure Measure => field ??= new(this, _scratchCardManagerList);

    public override void InitStep()
    {
        base.InitStep();
        SetActiveScratch(false);
        _canScratch = !NeedToTouchSomethingFirstBeforeScratch;
        _scratchObject.SetCallbackDone(Touched);
    }

    public override void StartStep()
    {
        _scratchObject.Node.Show();
        base.StartStep();
        _scratchObject.SetInitPosition();
        _scratchObject.SetActiveDrag(true);
    }

    public override void EndStep()
    {
        if (_endStepHandler == EndStepHandler.FadeAway)
            DragObjectHelper.FadeAway(_scratchObject, 0.5f);
        else
            _scratchObject.ResetPosition();
        base.EndStep();
    }

    public override void SubcribeEventDrag() => SubcribeEventScratch();

    public override void RemoveEventDrag() => RemoveEventScratch();

    public void SubcribeEventScratch() => _scratchObject.SetCallbackWithListener(BeginDrag, Drag, EndDrag);

    public void RemoveEventScratch() => _scratchObject.RemoveEvent(BeginDrag, Drag, EndDrag);

    public void SetActiveScratch(bool isActive) => Measure.SetInput(isActive);

    public void BeginDrag()
    {
        if (_canScratch)
            Measure.Begin(Brush);
    }

    private Vector2? Brush => IsTouchedFullScreen ? _scratchObject.BrushFromPointer(BaseOffsetScratch) : null;

    public void Drag()
    {
        if (!_canScratch)
            return;
        Measure.Aim(Brush);
        OnScratching.Raise(Measure.IsScratching);
        Measure.Continue();
    }

    public void EndDrag()
    {
        if (_canScratch)
            Measure.End(_audioDoneValue, Finish, SendBack).Forget();
    }

    private void Touched()
    {
        _canScratch = true;
        if (SprAfterTouch is null)
            return;
        _scratchObject.SetModel(SprAfterTouch);
        BeginDrag();
    }

    private void Finish()
    {
        RemoveEventScratch();
        if (StepState == StepState.Done)
            SendBack();
        else
            EndStep();
    }

    private void SendBack()
    {
        if (_isResetPosition)
            _scratchObject.ResetPosition();
    }
}
