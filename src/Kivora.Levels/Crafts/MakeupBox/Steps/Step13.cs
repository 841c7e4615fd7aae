/*
 * Runs the wiping of foam off three plates, each with its own collider and scratch surface.
 * Prepare clears the surfaces, which puts their progress at 0, and hides the old foam in the same
 * callback. Poll then reads the three shares, darkens the dirty brush by their mean and reports
 * when the plates are done. Finish fills what is left, and LeaveBehind hides the foam together
 * with the dirt under it.
 */
namespace Kivora.Veltor.Level2;

/// <summary>The foam is wiped off the three plates.</summary>
public sealed class Step13 : RubbingStep
{
    /// <summary>
    /// The share of a plate that must be passed, not just met: a plate at exactly 0.9 still holds
    /// the step open.
    /// </summary>
    private const float Goal = 0.9f;

    public required Collider _soapColliderLeft;
    public required Collider _soapColliderRight;
    public required Collider _soapColliderExtra;
    public required ScratchSurface _soapProgressLeft;
    public required ScratchSurface _soapProgressRight;
    public required ScratchSurface _soapProgressExtra;
    public required Node _goSoapLeft;
    public required Node _goSoapRight;
    public required Node _goSoapExtra;
    public required Node _goOldSoapLeft;
    public required Node _goOldSoapRight;
    public required Node _goOldSoapExtra;
    public required Node _goDirtBaseLeft;
    public required Node _goDirtBaseRight;
    public required Node _goDirtBaseExtra;
    public required SpriteRenderer _srDirtyBrush;

    private float _progress;

    protected override float BackTime => 1;

    protected override IEnumerable<Collider> Colliders => [_soapColliderLeft, _soapColliderRight, _soapColliderExtra];

    private ScratchSurface[] Soap => [_soapProgressLeft, _soapProgressRight, _soapProgressExtra];

    public override void InitStep()
    {
        base.InitStep();
        _srDirtyBrush.Alpha = 0;
    }

    public override void InitSound()
    {
        foreach (var collider in Colliders)
            SetSound(collider, ESound.lhtd_Wipe);
    }

    protected override void HideOwn()
    {
        _goSoapLeft.Hide();
        _goSoapRight.Hide();
        _goSoapExtra.Hide();
    }

    protected override void Prepare() =>
        StartRoutine(
            Prepared(
                Soap,
                () =>
                {
                    Array.ForEach(Soap, static soap => soap.Clear());
                    _goOldSoapLeft.Hide();
                    _goOldSoapRight.Hide();
                    _goOldSoapExtra.Hide();
                }
            )
        );

    /// <summary>
    /// Each plate counts for a third and is measured against Goal on its own, so the figure follows
    /// the same per-plate rule as Poll.
    /// </summary>
    public override float WorkDone =>
        (
            Towards(_soapProgressLeft.Progress, Goal)
            + Towards(_soapProgressRight.Progress, Goal)
            + Towards(_soapProgressExtra.Progress, Goal)
        ) / 3;

    /// <summary>
    /// The mean drives only the brush's fade and the log. Shares of 1, 1 and 0.8 have a mean of
    /// about 0.93, yet the step goes on, because the third plate has not passed Goal.
    /// </summary>
    protected override bool Poll()
    {
        var (left, right, extra) = (
            _soapProgressLeft.Progress,
            _soapProgressRight.Progress,
            _soapProgressExtra.Progress
        );
        _progress = (left + right + extra) / 3;
        FadeToward(_srDirtyBrush, _progress, Time.Delta);
        LogProgress(_progress, () => $"red {left}, pink {right}, white {extra}, process {_progress * 100}");
        return left > Goal && right > Goal && extra > Goal;
    }

    protected override void Finish() => Array.ForEach(Soap, static soap => soap.Fill());

    protected override void LeaveBehind()
    {
        foreach (
            var node in new[]
            {
                _goSoapLeft,
                _goSoapRight,
                _goSoapExtra,
                _goDirtBaseLeft,
                _goDirtBaseRight,
                _goDirtBaseExtra,
            }
        )
            node.Hide();
    }
}
