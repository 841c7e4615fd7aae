/*
 * Plays the pour of one topping liquid as a single tween sequence: over to the pouring place, tip,
 * stream, hand-over to the bowl, upright and home. AnimPour does not judge whether the pour is
 * due; it ends the dragging and starts at once. The bowl, the step and the home place are
 * inherited.
 */
namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>A liquid of the topping, poured from its jug or bottle.</summary>
public sealed class LiquidStep2Draggable : BowlIngredient
{
    public required Node _goLiquid;
    public required Node _tfCachedRotation;
    public required Node _tfAnimPos;
    public required SpriteRenderer _srLiquid;
    public SpriteRenderer? _srFullCup;
    public SpriteRenderer? _srEmptyCup;

    private const float PourTime = 0.8f;

    private SoundChannel? _soundPour;

    public override void AnimPour()
    {
        Disable();
        NewSequence()
            .Append(Node.MoveTo(_tfAnimPos, 0.5f))
            .Append(Node.LocalRotateTo(_tfCachedRotation.Euler, 0.5f))
            .Call(() =>
            {
                _soundPour = AudioManager.Instance.PlaySound(ESound.emc_waterdrop4, isLoop: true);
                _goLiquid.Show();
            })
            .Append(_srLiquid.FadeTo(1, 0.5f))
            // The vessel stays tipped with its stream running long enough to be seen pouring.
            .Wait(PourTime)
            .Call(() =>
            {
                // The bowl is told only now, 2.3 s in: 0.5 to move, 0.5 to tip, 0.5 to fade in the
                // stream and 0.8 of pouring.
                _bowl.PutLiquid(Step);
                _goLiquid.Hide();
                // A vessel without separate full and empty pictures skips the swap and keeps its
                // look.
                _srFullCup?.Enabled = false;
                _srEmptyCup?.Enabled = true;
                _soundPour?.Stop();
                _soundPour = null;
                ESound.emc_waterdrop4.Stop();
            })
            .Append(Node.LocalRotateTo(Vector3.Zero, 0.5f))
            .Append(Node.LocalMoveTo(_cachedPos, 1));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _goLiquid.Hide();
        _srLiquid.Alpha = 0;
        _srFullCup?.Enabled = true;
        _srEmptyCup?.Enabled = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _soundPour?.Stop();
    }
}
