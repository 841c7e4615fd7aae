/*
 * Zooms the main camera and, given a node, moves it there over the same time. The end of the zoom
 * ends the step; nothing waits for the move.
 */
namespace Kivora.KorrinCommon;

/// <summary>A step that zooms the camera, and moves it if it is given a place.</summary>
public class ZoomCamera : Step
{
    public Node? _tfMoveTo;
    public float _cameraSize = Camera.DefaultSize;
    public float _zoomTime = 0.8f;
    public float _baseAspect = 16f / 9;
    public bool _isInvert;
    public bool _isAdaptResolution;
    public Ease _zoomType = Ease.InOutSine;
    public Ease _moveType = Ease.InOutSine;

    public EventList OnBeforeMoving { get; } = new();
    public EventList OnAfterMoving { get; } = new();

    public float CurAspect { get; private set; }
    public float AspectScale { get; private set; }
    public float CurOrthoSize { get; private set; }

    public override void StartStep()
    {
        base.StartStep();
        OnBeforeMoving.Raise();
        if (_tfMoveTo is not null)
            Camera.Main.MoveTo(this, _tfMoveTo.Position, _zoomTime, _moveType);
        // EndStep is chained first, so OnAfterMoving is raised once the step has ended.
        Camera.Main.ZoomTo(this, GetSize(_cameraSize), _zoomTime, _zoomType).Then(EndStep).Then(OnAfterMoving.Raise);
    }

    public float AdaptResolution(float size)
    {
        // Height over width: 1080 by 2400 gives 2.22, a scale of 1.25 against 16/9, so size 5
        // becomes 6.25, or 4 when inverted.
        CurAspect = (float)Screen.Height / Screen.Width;
        AspectScale = _isInvert ? _baseAspect / CurAspect : CurAspect / _baseAspect;
        return CurOrthoSize = AspectScale * size;
    }

    public float GetSize(float cameraSize) => _isAdaptResolution ? AdaptResolution(cameraSize) : _cameraSize;
}
