/*
 * Judges each release of the topping bowl once the pan holds a baked first layer. Too far from the
 * pan, the bowl goes home; close enough, Pour locks both, brings the pan out, tilts the bowl and
 * fades between four mix pictures. The pan gets its purple layer when those fades end.
 * SetConditionPan has to come first, as the pan decides everything here.
 */
namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>The bowl of finished topping, poured over the baked first layer.</summary>
public sealed class BowlDraggable : ItemDraggable
{
    private const float Away = 20;

    public float _distance = 0.5f;
    public required Node _tfCachedRotation;
    public required SpriteRenderer _srMix1;
    public required SpriteRenderer _srMix2;
    public required SpriteRenderer _srMix3;
    public required SpriteRenderer _srMix4;
    public required Vector2 _cachedPos;

    private PanDraggable? _pan;
    private SoundChannel? _soundPour;
    private bool _isShown;

    public void SetConditionPan(PanDraggable pan) => _pan = pan;

    public override void OnPointerRelease()
    {
        // Read before the base call, which may reset the flag.
        var wasDragged = isDragging;
        base.OnPointerRelease();
        if (_pan is not { Status: CakeStatus.BakedFirstLayer } pan)
            return;
        if (IsWithin(pan.Node, _distance))
        {
            HeartHandler.Instance.Correct();
            HeartHandler.Instance.ReadyForNextStep();
            Pour(pan);
            return;
        }
        // A press that never became a drag is no miss.
        if (wasDragged)
        {
            HeartHandler.Instance.Wrong();
            HeartHandler.Instance.ReadyForNextStep();
        }
        GoHome(_cachedPos);
    }

    protected override void OnEnable()
    {
        // The pictures are set on the first enable only, so enabling the bowl again does not
        // refill it.
        if (_isShown)
            return;
        _isShown = true;
        (_srMix1.Alpha, _srMix2.Alpha, _srMix3.Alpha, _srMix4.Alpha) = (1, 0, 0, 0);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _soundPour?.Stop();
    }

    private void Pour(PanDraggable pan)
    {
        Disable();
        pan.SetInteractable(false);
        // Nothing is poured inside the oven: a pan that stands in it comes out onto the table to be topped.
        var pourAt = pan.TfPourTopping.Position;
        // The pour point was read before the pan moves, so the pan's coming shift is added: pan at
        // x = 5, point at 6 and table place at 1 give 6 + (1 - 5) = 2.
        if (pan.IsInOven)
            pourAt += pan.TablePlace - pan.Node.Position;
        pan.TakeOut(0.5f);
        NewSequence()
            .Append(Node.MoveTo(pourAt, 0.5f))
            .Append(Node.RotateTo(_tfCachedRotation.Euler, 0.5f))
            .Then(() =>
            {
                _soundPour = AudioManager.Instance.PlaySound(ESound.emc_waterdrop4, isLoop: true);
                _srMix1.FadeTo(0, 0.5f);
                _srMix2.FadeTo(1, 0.5f).Loop(2, LoopKind.Yoyo);
                _srMix4.FadeTo(1, 0.8f).Delayed(0.3f);
                // The longest fade carries the ending: 0.3 + 2 × 0.5 = 1.3 seconds, against 1.1
                // for _srMix4.
                _srMix3
                    .FadeTo(1, 0.5f)
                    .Delayed(0.3f)
                    .Loop(2, LoopKind.Yoyo)
                    .Then(() =>
                    {
                        Node.RotateTo(Vector3.Zero, 0.5f);
                        Node.MoveXTo(Away, 1);
                        pan.SetInteractable(true);
                        pan.AddPurpleLayer();
                        _soundPour?.Stop();
                        _soundPour = null;
                        ESound.emc_waterdrop4.Stop();
                    });
            });
    }
}
