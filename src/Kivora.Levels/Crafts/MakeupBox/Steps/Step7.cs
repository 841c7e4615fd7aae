/*
 * Wipes foam off a single surface and ends when its progress passes Goal. Prepare starts the
 * surface at 0, Poll reads it and fades in the dirty brush by the same share, and Finish fills the
 * rest before the foam node is hidden.
 */
namespace Kivora.Veltor.Level2;

/// <summary>The foam is wiped off the box with the sponge, which grows foamy as it goes.</summary>
public class Step7 : RubbingStep
{
    private const float Goal = 0.9f;

    public Collider _soapCollider = null!;
    public ScratchSurface _soapProgress = null!;
    public Node _goSoap = null!;
    public Node _goOldSoap = null!;
    public SpriteRenderer _srDirtyBrush = null!;

    protected float _progress;

    protected override IEnumerable<Collider> Colliders => [_soapCollider];

    public override void InitStep()
    {
        base.InitStep();
        _srDirtyBrush.Alpha = 0;
    }

    public override void InitSound() => SetSound(_soapCollider, ESound.lhtd_Wipe);

    protected override void HideOwn() => _goSoap.Hide();

    protected override void Prepare() =>
        StartRoutine(
            Prepared(
                [_soapProgress],
                () =>
                {
                    // The old foam is hidden in the same callback that clears the surface, so it
                    // goes as the foam that can be wiped is ready.
                    _goOldSoap.Hide();
                    _soapProgress.Clear();
                }
            )
        );

    public override float WorkDone => _soapProgress.Progress / Goal;

    protected override bool Poll()
    {
        _progress = _soapProgress.Progress;
        // The brush's alpha follows the share wiped: at 0.5 it heads for half.
        FadeToward(_srDirtyBrush, _progress, Time.Delta);
        LogProgress(_progress, () => $"process {_progress * 100}");
        return _progress > Goal;
    }

    protected override void Finish() => _soapProgress.Fill();

    protected override void LeaveBehind() => _goSoap.Hide();
}
