/*
 * Scrubs the grime off three plates, using the flow of RubbingStep. Prepare readies the dirt and
 * soap surfaces while the brush comes in, and Poll then reads the dirt on each plate, fading its
 * soap drop as the grime goes. Once all three plates pass the goal the step counts as done, but it
 * ends only when CheckDone is called. EndStep then fades the drops out, sets the surfaces to their
 * final state and hides the dirt as it hands over.
 */
namespace Kivora.Veltor.Level2;

/// <summary>The three soaped plates are scrubbed clean.</summary>
public sealed class Step12 : RubbingStep
{
    private const float Goal = 0.9f;

    public required Collider _dirtColliderLeft;
    public required Collider _dirtColliderRight;
    public required Collider _dirtColliderExtra;
    public required Collider _soapColliderLeft;
    public required Collider _soapColliderRight;
    public required Collider _soapColliderExtra;
    public required ScratchSurface _dirtProgressLeft;
    public required ScratchSurface _dirtProgressRight;
    public required ScratchSurface _dirtProgressExtra;
    public required ScratchSurface _soapProgressLeft;
    public required ScratchSurface _soapProgressRight;
    public required ScratchSurface _soapProgressExtra;
    public required Node _goSoapLeft;
    public required Node _goSoapRight;
    public required Node _goSoapExtra;
    public required Node _goDirtLeft;
    public required Node _goDirtRight;
    public required Node _goDirtExtra;
    public required SpriteRenderer _srSoapDropLeft;
    public required SpriteRenderer _srSoapDropRight;
    public required SpriteRenderer _srSoapDropExtra;

    private float _progressLeft;
    private float _progressRight;
    private float _progressExtra;

    /// <summary>
    /// Ten polls a second instead of the base's one, so the drops fade smoothly with the strokes
    /// and the goal is noticed soon after it is met.
    /// </summary>
    protected override float PollPeriod => 0.1f;

    protected override IEnumerable<Collider> Colliders =>
        [
            _dirtColliderLeft,
            _dirtColliderRight,
            _dirtColliderExtra,
            _soapColliderLeft,
            _soapColliderRight,
            _soapColliderExtra,
        ];

    private ScratchSurface[] Dirt => [_dirtProgressLeft, _dirtProgressRight, _dirtProgressExtra];

    private ScratchSurface[] Soap => [_soapProgressLeft, _soapProgressRight, _soapProgressExtra];

    private SpriteRenderer[] Drops => [_srSoapDropLeft, _srSoapDropRight, _srSoapDropExtra];

    public override void InitSound()
    {
        foreach (var collider in new[] { _dirtColliderLeft, _dirtColliderRight, _dirtColliderExtra })
            SetSound(collider, ESound.lhtd_Brush_Clean);
    }

    protected override void HideOwn()
    {
        _goSoapLeft.Hide();
        _goSoapRight.Hide();
        _goSoapExtra.Hide();
    }

    /// <summary>
    /// The soap surfaces hidden by HideOwn are shown again by Prepared. Its wait of 0.2 seconds is
    /// shorter than the brush's 0.5 second way in, so the surfaces are reset before their colliders
    /// take strokes.
    /// </summary>
    protected override void Prepare() =>
        StartRoutine(
            Prepared(
                Soap,
                () =>
                {
                    Array.ForEach(Dirt, static dirt => dirt.Clear());
                    Array.ForEach(Soap, static soap => soap.Fill());
                }
            )
        );

    /// <summary>
    /// Each plate gives at most a third, so extra scrubbing on one cannot make up for another.
    /// Progress of 0.9, 0.45 and 0 gives (1 + 0.5 + 0) / 3 = 0.5.
    /// </summary>
    public override float WorkDone =>
        (
            Towards(_dirtProgressLeft.Progress, Goal)
            + Towards(_dirtProgressRight.Progress, Goal)
            + Towards(_dirtProgressExtra.Progress, Goal)
        ) / 3;

    protected override bool Poll()
    {
        (_progressLeft, _progressRight, _progressExtra) = (
            _dirtProgressLeft.Progress,
            _dirtProgressRight.Progress,
            _dirtProgressExtra.Progress
        );
        float[] progress = [_progressLeft, _progressRight, _progressExtra];
        // A drop's opacity is what is left to scrub on its own plate: at progress 0.3 it fades
        // toward 0.7.
        foreach (var (drop, done) in Drops.Zip(progress))
            FadeToward(drop, 1 - done, 1);
        // Every plate must be above the goal by itself: 0.95, 0.95 and 0.85 is not done, though
        // the average is over 0.9.
        return Array.TrueForAll(progress, static done => done > Goal);
    }

    public override void EndStep()
    {
        foreach (var drop in Drops)
            drop.FadeTo(0, 1);
        base.EndStep();
    }

    protected override void Finish()
    {
        Array.ForEach(Soap, static soap => soap.Clear());
        Array.ForEach(Dirt, static dirt => dirt.Fill());
    }

    /// <summary>
    /// Runs after the brush has gone back. Only the dirt is hidden; the soap nodes stay shown.
    /// </summary>
    protected override void LeaveBehind()
    {
        _goDirtLeft.Hide();
        _goDirtRight.Hide();
        _goDirtExtra.Hide();
    }
}
