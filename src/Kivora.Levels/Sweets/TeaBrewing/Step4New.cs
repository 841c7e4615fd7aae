/*
 * Counts the pinches that the tweezers take from the bowl and ends the step when the last has been
 * let go. The tool and both colliders stay off until the scene has slid in. After that the
 * tweezers' grab and release events drive OnGrabTea and OnReleaseTea, which share _teaCount.
 */
namespace Kivora.Veltor.TeaMaker;

/// <summary>The leaves go from the bowl into the pot, a pinch at a time.</summary>
public sealed class Step4New : TeaStep
{
    public required Node _goCookTime;
    public required Node _goDiyTime;
    public required Tweezer _tweezer;

    /// <summary>The pinches in the bowl, in the order in which they are taken.</summary>
    public required Node[] _goTeaList;
    public required Collider _bowlCollider;
    public required Collider _teapotCollider;
    public required Node _tfHidePos;
    public required SpriteRenderer _srTweezer1;
    public required SpriteRenderer _srTweezer2;
    public required SpriteRenderer _srBowlFront;
    public required SpriteRenderer _srBowlBack;

    private int _teaCount;

    public override void InitStep()
    {
        base.InitStep();
        Withhold(_tweezer);
        SetColliders(false);
        Park(_goDiyTime);
    }

    public override void StartStep()
    {
        base.StartStep();
        _teaCount = 0;
        Slide(_goCookTime, _goDiyTime).Then(() => Offer(_tweezer)).Then(() => SetColliders(true));
    }

    public override void EndStep()
    {
        base.EndStep();
        Withhold(_tweezer, _tfHidePos);
        SetColliders(false);
        _srBowlFront.FadeTo(0, 0.5f);
        _srBowlBack.FadeTo(0, 0.5f);
        _tweezer.Node.Hide();
    }

    public void OnGrabTea()
    {
        if (_teaCount < _goTeaList.Length)
            _goTeaList[_teaCount++].Hide();
    }

    public void OnReleaseTea()
    {
        // The count rises on the grab, not here. With three pinches, the first two releases see 1
        // and 2 and return, and the third sees 3 and finishes.
        if (_teaCount < _goTeaList.Length)
            return;
        _tweezer.SetInteractable(false);
        _srTweezer1.FadeTo(0, 0.5f);
        // Only the second fade carries EndStep, as both take the same half second.
        _srTweezer2.FadeTo(0, 0.5f).Then(EndStep);
    }

    private void SetColliders(bool on) => _bowlCollider.Enabled = _teapotCollider.Enabled = on;
}
