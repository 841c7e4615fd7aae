namespace Kivora.ChristmasCakeLevel;

/// <summary>A plate is carried over the pot, where a clip tips its fruit in. The clip's end ends the step.</summary>
public abstract class PourIntoPot : ClipStep
{
    private const float SettleTime = 0.2f;

    protected abstract DraggableObject Plate { get; }

    /// <summary>Where the plate pours from.</summary>
    protected abstract Node PourPlace { get; }
    protected abstract string ClipName { get; }
    protected abstract ESound Sound { get; }

    public override void SubcribeEventDrag()
    {
        _animationEvent.OnPlaySoundEvent.Add(() => Sound.Play());
        _animationEvent.OnEndEvent.Add(EndStep);
        Plate.SetCallbackWithAction(endDrag: Plate.Refuse);
        Plate.SetCallbackDone(Reached);
    }

    /// <summary>Runs as the plate reaches the pot, before it is taken out of the player's hand.</summary>
    protected virtual void Reached() => Pour();

    protected void Pour()
    {
        Plate.SetActiveDrag(false);
        Plate.RemoveAllEvent();
        Plate
            .Node.MoveTo(PourPlace, SettleTime)
            .Then(() =>
            {
                Plate.Node.Hide();
                _animation.Play(ClipName);
            });
    }
}
