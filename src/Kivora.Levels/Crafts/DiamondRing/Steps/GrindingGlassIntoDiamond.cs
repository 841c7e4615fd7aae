/*
 * Grinds the masks one after another and then shrinks the glass, with one tween at a time held in
 * _grindTween. Grind starts or resumes the work at _currentIndex, FacetDone moves the index on,
 * and Finished closes the step. StopGrinding and Release kill the tween but keep the index, so
 * progress survives a pause. InitStep must run first, since it records the mask positions that
 * WorkDone measures from.
 */
using Kivora.KorrinCommon;

namespace Kivora.DiamondRingLevel;

/// <summary>
/// The fragment is held against the spinning wheel: each facet is ground while it touches, and once all are, the rest
/// of the glass falls away from the stone. Leaving the wheel stops the grinding where it is.
/// </summary>
public sealed class GrindingGlassIntoDiamond : StepBase, IMeasuredWork
{
    public const string Spinning = "IsSpinning";

    /// <summary>In local units a second, for the masks, and in scale a second for the glass.</summary>
    private const float GrindSpeed = 0.5f;
    private const float ShrinkSpeed = 1;
    private const float TurnTime = 0.2f;

    public required GlassFragment _glassFragment;
    /// <summary>
    /// Mask i is ground towards position i, so there must be at least as many positions as masks.
    /// </summary>
    public required List<Node> _maskList;
    public required List<Node> _tfPositionList;
    public required List<float> _angleRotateList;
    public required Node _tfModelGlass;
    public required Node _tfDiamond;
    public required StateMachine _animator;
    public required Particles _fxSpark;

    private int _currentIndex;
    private bool _isGrinding;
    private bool _isVibrating;
    private Tween? _grindTween;
    private Vector2[] maskStarts = [];

    public int CurrentIndex => _currentIndex;
    public bool IsGrinding => _isGrinding;

    public float WorkDone
    {
        get
        {
            // Each mask is one part and the shrinking glass is one more. With four masks, the
            // second one half ground gives (1 + 0.5) / 5 = 0.3; with all ground and the glass at
            // scale 0.5 it is (5 - 0.5) / 5 = 0.9.
            var parts = _maskList.Count + 1;
            if (_currentIndex >= _maskList.Count)
                return (_maskList.Count + 1 - _tfModelGlass.Scale.X) / parts;
            var (mask, start, end) = (
                _maskList[_currentIndex],
                maskStarts[_currentIndex],
                _tfPositionList[_currentIndex]
            );
            var share =
                1
                - Vector2.Distance(mask.LocalPosition, end.LocalPosition) / Vector2.Distance(start, end.LocalPosition);
            return (_currentIndex + Math.Clamp(share, 0, 1)) / parts;
        }
    }

    public Node WorkedOn => _animator.Node;

    public override void InitStep()
    {
        base.InitStep();
        maskStarts = [.. _maskList.Select(mask => mask.LocalPosition)];
        _glassFragment.SetActiveDrag(false);
        _glassFragment.SetCallbackWithAction(endDrag: Release);
        _glassFragment.SetCallbackDone(Grind);
        _glassFragment.SetCallbackStopGrinding(StopGrinding);
    }

    public override void StartStep()
    {
        _glassFragment.SetInitPosition();
        _glassFragment.SetActiveDrag(true);
        base.StartStep();
    }

    public override void EndStep()
    {
        Feedback.StopVibrate();
        _tfDiamond.LocalRotateTo(0, TurnTime);
        _tfModelGlass.LocalRotateTo(0, TurnTime).Then(base.EndStep);
    }

    /// <summary>Sets the wheel turning: bound to the step's start.</summary>
    public void SpinGrindStone() => _animator.SetBool(Spinning, true);

    private void Grind()
    {
        // The flag is set while a tween runs, so repeated calls during contact don't stack tweens
        // on the same mask.
        if (_isGrinding)
            return;
        // Grind gets past the check above once per facet, but the loop is started only once until
        // a stop or a release clears this flag.
        if (!_isVibrating)
        {
            VibrationManager.Instance.VibrateLoop(100, 100);
            _isVibrating = true;
        }
        _fxSpark.Play();
        if (!ESound.DiamondRing_DiamondGrinding.IsPlaying)
            AudioManager.Instance.PlaySound(ESound.DiamondRing_DiamondGrinding, isLoop: true);
        _isGrinding = true;
        if (_currentIndex < _maskList.Count)
        {
            var mask = _maskList[_currentIndex];
            var to = _tfPositionList[_currentIndex].LocalPosition;
            // AtSpeed makes the time depend on the distance left, so a resumed facet keeps its
            // pace: 0.2 units left take 0.4 seconds.
            _grindTween = mask.LocalMoveTo(to, GrindSpeed, Ease.Linear).AtSpeed().Then(FacetDone);
        }
        else
            _grindTween = _tfModelGlass.ScaleTo(0, ShrinkSpeed, Ease.Linear).AtSpeed().Then(Finished);
    }

    private void FacetDone()
    {
        // Clearing the flag lets the next Grind call take the next facet; nothing here starts it.
        _isGrinding = false;
        // The angle list may be shorter than the mask list; facets beyond its end leave the stone
        // as it is turned.
        if (_currentIndex < _angleRotateList.Count)
        {
            var angle = _angleRotateList[_currentIndex];
            _tfDiamond.LocalRotateTo(angle, TurnTime);
            _tfModelGlass.LocalRotateTo(angle, TurnTime);
        }
        _currentIndex++;
    }

    private void Finished()
    {
        // _isGrinding stays set from here on, so a further Grind call returns at once instead of
        // shrinking the glass again.
        _fxSpark.Stop();
        ESound.DiamondRing_DiamondGrinding.Stop();
        _glassFragment.SetActiveDrag(false);
        _glassFragment.RemoveAllEvent();
        _glassFragment._onStopGrinding = null;
        EndStep();
    }

    private void StopGrinding()
    {
        _fxSpark.Stop();
        ESound.DiamondRing_DiamondGrinding.Stop();
        Feedback.StopVibrate();
        _isVibrating = false;
        // Between two facets no tween runs, yet sparks, sound and buzz may still be on, so they
        // are stopped before this check.
        if (!_isGrinding)
            return;
        _isGrinding = false;
        _grindTween?.Kill();
    }

    private void Release()
    {
        ESound.DiamondRing_DiamondGrinding.Stop();
        _isGrinding = false;
        _grindTween?.Kill();
        _glassFragment.Refuse();
        _fxSpark.Stop();
        Feedback.StopVibrate();
        _isVibrating = false;
    }
}
