using Kivora.KorrinAnimation;

namespace Kivora.Pouring;

/// <summary>
/// An unseen handle over a bottle. While it is held the bottle tilts, a stream grows and the container fills. Its done
/// event tells that the bottle is upright again.
/// </summary>
/// <param name="streamScale">The scale of the full stream, which pulses a little below that.</param>
public abstract class HoldToPour(float tiltAngle, ESound sound, float streamScale) : DragAndDropByEventTrigger
{
    private const float TiltTime = 0.5f;
    private const float GrowTime = 0.5f;
    private const float PulseTime = 0.2f;
    private const float PulseDepth = 0.1f;

    public required AnimationPlayHandler _animationPlayHandler;

    private Tween? starting;
    private Tween? stopping;
    private Tween? pulse;

    protected abstract Node Bottle { get; }
    protected abstract Node Stream { get; }
    protected virtual bool CanTilt => true;
    protected virtual bool CanPour => true;

    /// <summary>Runs when the bottle is pressed while it cannot pour yet.</summary>
    protected virtual void PressedShut() { }

    /// <summary>Runs as the bottle has tilted all the way, before anything flows.</summary>
    protected virtual void Tilted() { }

    /// <summary>Runs as the bottle starts to stand up again.</summary>
    protected virtual void Straightening() { }

    public override void OnPointerDown()
    {
        if (!CanDrag || !CanTilt)
            return;
        base.OnPointerDown();
        // A shut bottle that tilted and poured nothing would look broken: it stays up until it is open.
        if (CanPour)
            Tilt();
        else
            PressedShut();
    }

    public override void OnPointerUp()
    {
        if (!CanDrag)
            return;
        if (!CanTilt)
        {
            // A press that opened the bottle lets go while its lid lifts, with nothing to stand up yet.
            if (isDragging)
                base.OnPointerUp();
            return;
        }
        base.OnPointerUp();
        CutOff();
    }

    /// <summary>Also stands the bottle up, so a done listener that is added right afterwards is called once.</summary>
    public override void RemoveAllEvent()
    {
        base.RemoveAllEvent();
        CutOff();
    }

    protected void Tilt()
    {
        stopping?.Kill();
        starting = Bottle
            .LocalRotateTo(tiltAngle, TiltTime)
            .Then(() =>
            {
                Tilted();
                if (!CanPour)
                    return;
                sound.Loop();
                Flow();
            });
    }

    protected void Flow()
    {
        starting = Stream
            .Collapsed()
            .ScaleTo(streamScale, GrowTime)
            .Then(() =>
            {
                _animationPlayHandler.PlayAnimation();
                pulse = NewSequence()
                    .Append(Stream.ScaleTo(streamScale - PulseDepth, PulseTime, Ease.Linear))
                    .Append(Stream.ScaleTo(streamScale, PulseTime, Ease.Linear))
                    .Forever();
            });
    }

    protected void TiltBack()
    {
        Straightening();
        starting?.Kill();
        stopping?.Kill();
        pulse?.Kill();
        stopping = Bottle.LocalRotateTo(0, TiltTime).Then(onDone.Raise);
        Stream.Hidden().SetScale(0);
    }

    private void CutOff()
    {
        TiltBack();
        _animationPlayHandler.PauseAnimation();
        sound.Stop();
    }
}
