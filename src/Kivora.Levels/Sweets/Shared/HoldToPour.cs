using Kivora.KorrinAnimation;

namespace Kivora.Pouring;

/// <summary>
/// An unseen handle over a bottle. While it is held the bottle tilts, a stream grows and the container fills. Its done
/// event tells that the bottle is upright again.
/// </summary>
/// <param name="streamScale">The scale of the full stream, which pulses a little below that.</param>
public abstract class HoldToPour(float tiltAngle, ESound sound, float streamScale) : DragAndDropByEventTrigger
{
    /// <summary>The time of a whole tilt, from upright; a press on a bottle still on its way back takes less.</summary>
    protected virtual float TiltTime => 0.5f;

    /// <summary>How long the stream takes to grow to its length.</summary>
    protected virtual float GrowTime => 0.5f;

    /// <summary>
    /// Whether the container fills from the moment the stream leaves the bottle, rather than once it has grown: for a
    /// container right under the spout, where the stream has no way to go.
    /// </summary>
    protected virtual bool FillsAsStreamStarts => false;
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
        // Every press tilts at one speed from wherever the bottle stands, so that each hold pours as soon as the last.
        starting = Bottle
            .LocalRotateTo(tiltAngle, TiltTime * TiltLeft(tiltAngle))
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
        if (FillsAsStreamStarts)
            _animationPlayHandler.PlayAnimation();
        starting = Stream
            .Collapsed()
            .ScaleTo(streamScale, GrowTime)
            .Then(() =>
            {
                if (!FillsAsStreamStarts)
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
        stopping = Bottle.LocalRotateTo(0, TiltTime * TiltLeft(0)).Then(onDone.Raise);
        Stream.Hidden().SetScale(0);
    }

    /// <summary>The share of a whole tilt that lies between the bottle's angle and another.</summary>
    private float TiltLeft(float to) =>
        tiltAngle == 0 ? 0 : Math.Clamp(MathF.Abs(to - Bottle.LocalAngle) / MathF.Abs(tiltAngle), 0, 1);

    private void CutOff()
    {
        TiltBack();
        _animationPlayHandler.PauseAnimation();
        sound.Stop();
    }
}
