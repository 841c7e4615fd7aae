/*
 * Scrubs dirt away while foam appears, using two scratch surfaces that run in opposite directions.
 * The dirt starts cleared and ends filled; the foam starts filled and ends cleared. Only the
 * dirt's progress is measured, and it also fades the soap drop and, if there is one, the old glue.
 * Step9 changes just the length of that fade.
 */
namespace Kivora.Veltor.Level2;

/// <summary>The soaped floor of the box is scrubbed, and the dirt and old glue go as the foam builds up.</summary>
public class Step6 : RubbingStep
{
    private const float Goal = 0.9f;

    public Collider _dirtCollider = null!;
    public Collider _soapCollider = null!;
    public ScratchSurface _dirtProgress = null!;
    public ScratchSurface _soapProgress = null!;
    public Node _goSoap = null!;
    public Node _goDirt = null!;
    public SpriteRenderer _srSoapDrop = null!;
    public SpriteRenderer? _srOldGlue;

    protected float _progress;

    protected override float PollPeriod => 0.1f;

    /// <summary>How long the soap drop takes to follow the dirt.</summary>
    protected virtual float DropFade => 0.1f;

    protected override IEnumerable<Collider> Colliders => [_dirtCollider, _soapCollider];

    public override void InitSound() => SetSound(_dirtCollider, ESound.lhtd_Brush_Clean);

    protected override void HideOwn() => _goSoap.Hide();

    protected override void Prepare() =>
        StartRoutine(
            Prepared(
                [_soapProgress],
                () =>
                {
                    _dirtProgress.Clear();
                    _soapProgress.Fill();
                }
            )
        );

    public override float WorkDone => _dirtProgress.Progress / Goal;

    protected override bool Poll()
    {
        _progress = _dirtProgress.Progress;
        // The drop fades as the dirt goes: with 0.4 of the dirt scrubbed, its target is 0.6.
        FadeToward(_srSoapDrop, 1 - _progress, DropFade);
        if (_srOldGlue is { } glue)
            FadeToward(glue, 1 - _progress, DropFade);
        return _progress > Goal;
    }

    /// <summary>
    /// Poll can end the step with up to a tenth of the fade still to go, so the drop and the glue
    /// are taken to 0 here.
    /// </summary>
    public override void EndStep()
    {
        _srSoapDrop.FadeTo(0, 1);
        _srOldGlue?.FadeTo(0, 1);
        base.EndStep();
    }

    protected override void Finish()
    {
        _soapProgress.Clear();
        _dirtProgress.Fill();
    }

    protected override void LeaveBehind() => _goDirt.Hide();
}
