using Kivora.KorrinCommon;

namespace Kivora.Pouring;

/// <summary>A bottle is dragged to its place, swapped for one that pours while it is held, and cleared away.</summary>
public abstract class PourIntoStep : MiniStepBase
{
    protected const float FadeTime = 0.5f;

    private const float SettleTime = 0.2f;

    /// <summary>Its end event tells that the container is full.</summary>
    public required AnimationEvent _animationEvent;

    protected abstract DraggableObject Bottle { get; }
    protected abstract HoldToPour Pourer { get; }

    /// <summary>The bottle as it stands ready to pour.</summary>
    protected abstract Node Model { get; }
    protected virtual Node Place => Model;

    public override void InitStep()
    {
        base.InitStep();
        OfferPourer(false);
        Model.Hide();
    }

    public override void EndStep()
    {
        _animationEvent.OnEndEvent.RemoveAll();
        base.EndStep();
    }

    public override void SubcribeEventDrag()
    {
        base.SubcribeEventDrag();
        Bottle.SetCallbackWithAction(endDrag: () => Bottle.ResetPosition(isActiveDrag: true));
        Bottle.SetCallbackDone(SetDown);
        _animationEvent.OnEndEvent.Add(StandUp);
    }

    /// <summary>Takes the bottle out of the player's hand as it reaches its target.</summary>
    protected virtual void TakeBottle() => Bottle.RemoveAllEvent();

    /// <summary>Runs when the emptied bottle is upright, and has to end the step.</summary>
    protected abstract void ClearAway();

    private void SetDown()
    {
        Bottle.SetActiveDrag(false);
        TakeBottle();
        Bottle
            .Node.MoveTo(Place, SettleTime)
            .Then(() =>
            {
                Model.Show();
                Bottle.Node.Hide();
                OfferPourer(true);
            });
    }

    private void StandUp()
    {
        OfferPourer(false);
        Pourer.RemoveAllEvent();
        Pourer.SetCallbackDone(ClearAway);
    }

    private void OfferPourer(bool isOffered)
    {
        Pourer.Node.Active = isOffered;
        Pourer.SetActiveDrag(isOffered);
    }
}
