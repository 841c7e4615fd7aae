using Kivora.KorrinHelper;

namespace Kivora.KorrinCommon;

/// <summary>A step whose tool appears, rubs surfaces, and fades away at the first release that finds them done.</summary>
public class ScratchStep : StepBase
{
    /// <summary>The first one is measured.</summary>
    public required List<ScratchSurface> _scratchCardManagerList;
    public required DraggableObject _scratchObject;

    /// <summary>From the tool's pivot to its brush; used with <see cref="IsTouchedFullScreen"/>.</summary>
    public Vector2 BaseOffsetScratch;

    /// <summary>The progress at which the step is done.</summary>
    public float _audioDoneValue = 0.95f;
    public bool _isResetPosition = true;

    /// <summary>Rubs where the tool is, not under the finger.</summary>
    public bool IsTouchedFullScreen;
    public bool NeedToTouchSomethingFirstBeforeScratch;

    /// <summary>With it, the tool also starts to rub within the drag in which it touched its target.</summary>
    public Sprite? SprAfterTouch;
    public Node? TfObjectToTouch;

    private bool _canScratch;

    private ScratchMeasure Measure => field ??= new(this, _scratchCardManagerList);

    public override void InitStep()
    {
        base.InitStep();
        SetActiveScratch(false);
        _scratchObject.SetActiveDrag(false);
        _scratchObject.Node.Hide();
        _canScratch = !NeedToTouchSomethingFirstBeforeScratch;
        _scratchObject.SetCallbackWithAction(BeginDrag, Drag, EndDrag);
        _scratchObject.SetCallbackDone(Touched);
    }

    public override void StartStep()
    {
        _scratchObject.Node.Show();
        base.StartStep();
        _scratchObject.SetInitPosition();
        _scratchObject.SetActiveDrag(true);
    }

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
        _scratchObject.RemoveAllEvent();
        _scratchObject.SetActiveDrag(false);
        if (NeedToTouchSomethingFirstBeforeScratch)
            TfObjectToTouch?.Hide();
        DragObjectHelper.FadeAway(_scratchObject, 0.5f, EndStep);
    }

    private void SendBack()
    {
        if (_isResetPosition)
            _scratchObject.ResetPosition();
    }
}
