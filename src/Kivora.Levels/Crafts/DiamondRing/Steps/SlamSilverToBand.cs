/*
 * Works in three phases: the hammer is dragged into place, the button strikes blows, and a closing
 * chain runs. Each press plays one clip, whose OnSlam event counts the blow and whose OnEndEvent
 * either unlocks the button or starts the end. That end is the hammer's fade, then the mandrel's
 * move, then the ring's move, which calls EndStep.
 */
using Brask;
using Kivora.KorrinCommon;

namespace Kivora.DiamondRingLevel;

/// <summary>
/// The hammer is stood by the mandrel, and each press of the button strikes one blow, which bends the metal further
/// round it. After the last blow the hammer fades, the mandrel goes and the ring comes to the front.
/// </summary>
public sealed class SlamSilverToBand : MiniStepBase
{
    public const string SlamClip = "Slam";
    private const float FadeTime = 0.5f;

    public required List<SpriteRenderer> _sprList;
    public int _maxSlam = 3;
    public required IronBarAnimationEvent _animationEvent;
    public required Hammer _hammer;
    public required Node _goHammer;
    public required SpriteRenderer _sprHammer;
    public required Interactable _button;
    public required Particles _fxSpark;
    public required MoveObject _moveIronBar;
    public required MoveObject _moveRing;

    private int _currentIndex;
    private bool _isSlamming;

    public ClipPlayer animation => _animationEvent.Node.Require<ClipPlayer>();
    public int Blows => _currentIndex;
    public bool IsSlamming => _isSlamming;

    /// <summary>Whether the hammer stands ready, so that the button strikes.</summary>
    public bool IsArmed { get; private set; }

    public override void InitStep()
    {
        base.InitStep();
        _animationEvent.OnSlam.Add(Strike);
        _animationEvent.OnEndEvent.Add(BlowEnd);
        _moveIronBar.OnEndStep += _moveRing.StartStep;
        _moveRing.OnEndStep += EndStep;
    }

    public override void StartStep() => base.StartStep();

    public override void EndStep()
    {
        // Detached, so a later end of either mover can't start the ring again or end this step
        // twice.
        _moveIronBar.OnEndStep -= _moveRing.StartStep;
        _moveRing.OnEndStep -= EndStep;
        _animationEvent.OnSlam.RemoveAll();
        _animationEvent.OnEndEvent.RemoveAll();
        base.EndStep();
    }

    public override void SubcribeEventDrag()
    {
        _hammer.SetCallbackWithAction(endDrag: _hammer.Refuse);
        _hammer.SetCallbackDone(StandHammer);
    }

    public void OnSlamHammer()
    {
        // Locked from the press to the clip's end event, so quick presses don't restart the clip
        // or add blows.
        if (_isSlamming)
            return;
        _isSlamming = true;
        animation.Play(SlamClip);
    }

    private void StandHammer()
    {
        // Bound only now, so presses do nothing until the hammer stands.
        _button._onMouseDown.Add(OnSlamHammer);
        IsArmed = true;
        _hammer.SetActiveDrag(false);
        _hammer.RemoveAllEvent();
        _hammer.Node.Hide();
        _goHammer.Show();
    }

    private void Strike()
    {
        ESound.DiamondRing_Hammer.Play();
        _currentIndex++;
        foreach (var sprite in _sprList)
            sprite.Node.Hide();
        // The count has already gone up, so with four sprites the blows show 1, 2 and 3. With
        // fewer sprites the last one stays: with three, the third blow shows 2 again. The list
        // must not be empty.
        _sprList[Math.Min(_currentIndex, _sprList.Count - 1)].Node.Show();
        _fxSpark.Play();
    }

    private void BlowEnd()
    {
        if (_currentIndex < _maxSlam)
        {
            _isSlamming = false;
            return;
        }
        // _isSlamming is left set after the last blow, so the clip can't be started again during
        // the closing chain.
        _button._onMouseDown.Remove(OnSlamHammer);
        IsArmed = false;
        _sprHammer.FadeTo(0, FadeTime).Then(_moveIronBar.StartStep);
    }
}
