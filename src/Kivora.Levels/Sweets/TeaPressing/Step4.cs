/*
 * Runs the pressing as a chain of callbacks, each of which starts the next tween. Dropping the
 * bowl calls OnPour, which tilts it; EmptyBowl moves the leaves out, and TakeBowlAway fades the
 * bowl and offers the stone. Each drop of the stone calls OnPresserHit and then Press, which
 * either offers the stone again or ends the step. How far the pressing has come is held in the
 * active flags of _goHalfDone and _goDone.
 */
namespace Kivora.Veltor.TeaMaker;

/// <summary>The pressing: the leaves are tipped into the mould and pressed twice.</summary>
public sealed class Step4 : TeaStep
{
    private const float Tilt = 45;

    public required Node _goCookTime;
    public required Node _goPressTime;
    public required Step4Bowl _bowl;
    public required Presser _presser;
    public required GatheredLeaf[] _leafList;

    /// <summary>Holds the loose leaves once they have left the bowl.</summary>
    public required Node _tfNewParent;
    public required Node _tfPressDownPos;
    public required Node _tfBasePos;
    public required Node _goHalfDone;
    public required Node _goDone;
    public required SpriteRenderer _srPresser;
    public required SpriteRenderer _srBowl;
    public required SpriteRenderer _srBowl2;

    /// <summary>The leaves have just been handed to <see cref="_tfNewParent"/>.</summary>
    public EventList OnTipped { get; } = new();

    public EventList OnPressed { get; } = new();

    public override void InitStep()
    {
        base.InitStep();
        Withhold(_bowl);
        Withhold(_presser);
        // Both have to start inactive, since Press reads them to tell the first press from the
        // second.
        _goHalfDone.Active = _goDone.Active = false;
        Park(_goPressTime);
    }

    public override void StartStep()
    {
        base.StartStep();
        Slide(_goCookTime, _goPressTime).Then(() => Offer(_bowl));
    }

    public void OnPour()
    {
        ESound.drop.Play();
        _bowl.SetInteractable(false);
        _bowl
            .Node.RotateBy(Tilt, 1)
            .OnStart(() => Array.ForEach(_leafList, static leaf => leaf.CrossFall()))
            .Then(EmptyBowl);
    }

    public void OnPresserHit()
    {
        ESound.drop.Play();
        _presser.SetInteractable(false);
        _presser.Node.MoveTo(_tfPressDownPos, 0.5f, Ease.InBack).Then(Press);
    }

    private void EmptyBowl()
    {
        ESound.lt_doxactra.Play();
        // The leaves change parent before the bowl turns back and is hidden, or they would turn
        // and vanish with it.
        foreach (var leaf in _leafList)
            leaf.Node.SetParent(_tfNewParent);
        OnTipped.Raise();
        // The fade hangs on the start of the delayed turn, so the bowl rights itself and fades
        // during the same second.
        _bowl.Node.RotateBy(-Tilt, 1).Delayed(1).OnStart(TakeBowlAway);
    }

    private void TakeBowlAway()
    {
        _srBowl2.FadeTo(0, 1);
        _srBowl
            .FadeTo(0, 1)
            .Then(() =>
            {
                _bowl.Node.Hide();
                _srPresser.SortingOrder = 9;
                Offer(_presser);
            });
    }

    private void Press()
    {
        ESound.lt_eptra.Play();
        Feedback.Vibrate(150, 100);
        if (_goDone.Active)
            return;
        // On the first press the half-done cake is inactive, so isLast is false and that cake
        // appears. On the second it is active, so isLast is true and the finished cake replaces
        // it.
        var isLast = _goHalfDone.Active;
        (_tfNewParent.Active, _goHalfDone.Active, _goDone.Active) = (false, !isLast, isLast);
        OnPressed.Raise();
        // OnPresserHit made the stone unpickable, so it is offered again once it is back, which
        // also makes its resting place its new home.
        _presser.Node.JumpTo(_tfBasePos.Position, 0.3f, 1, 1).Delayed(1).Then(isLast ? EndStep : () => Offer(_presser));
    }
}
