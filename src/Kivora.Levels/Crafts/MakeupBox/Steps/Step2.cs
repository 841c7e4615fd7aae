/*
 * Sweeps three pans through three scratch surfaces whose progress is added up. Prepare clears them
 * to 0, Poll compares the sum with Goal, Finish fills them, and LeaveBehind hides the dirt. Step3
 * inherits all of this and changes just the sound.
 */
namespace Kivora.Veltor.Level2;

/// <summary>The crumbs of the old powder are swept out of the three pans.</summary>
public class Step2 : RubbingStep
{
    /// <summary>
    /// Measured against the sum of three shares, so it stands for a mean of 0.9. Shares of 1, 1 and
    /// 0.75 make 2.75 and end the step, though one pan is below 0.9.
    /// </summary>
    private const float Goal = 2.7f;

    public required Collider _dirtRedCollider;
    public required Collider _dirtPinkCollider;
    public required Collider _dirtWhiteCollider;
    public required ScratchSurface _redProgress;
    public required ScratchSurface _pinkProgress;
    public required ScratchSurface _whiteProgress;
    public required Node _goDirtRed;
    public required Node _goDirtPink;
    public required Node _goDirtWhite;

    protected override IEnumerable<Collider> Colliders => [_dirtRedCollider, _dirtPinkCollider, _dirtWhiteCollider];

    private ScratchSurface[] Surfaces => [_redProgress, _pinkProgress, _whiteProgress];

    /// <summary>
    /// Not capped here: three fully swept pans give 3 / 2.7, about 1.11.
    /// </summary>
    public override float WorkDone => (_redProgress.Progress + _pinkProgress.Progress + _whiteProgress.Progress) / Goal;

    public override void InitSound()
    {
        foreach (var collider in Colliders)
            SetSound(collider, ESound.lhtd_Brush_Sweep);
    }

    protected override void Prepare() => Array.ForEach(Surfaces, static surface => surface.Clear());

    protected override bool Poll()
    {
        var (red, pink, white) = (_redProgress.Progress, _pinkProgress.Progress, _whiteProgress.Progress);
        LogProgress(
            red + pink + white,
            () => $"red {red}, pink {pink}, white {white}, process {(red + pink + white) * 100 / 3}"
        );
        return red + pink + white > Goal;
    }

    protected override void Finish() => Array.ForEach(Surfaces, static surface => surface.Fill());

    protected override void LeaveBehind()
    {
        _goDirtRed.Hide();
        _goDirtPink.Hide();
        _goDirtWhite.Hide();
    }
}
