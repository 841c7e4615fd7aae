/*
 * Runs the step in which a shaker is dragged over several scratch surfaces until enough spice lies
 * on them. InitStep locks everything, and StartStep slides the shaker in and unlocks it on
 * arrival. Each drag then opens the surfaces to input, Drag marks those being scratched, and
 * letting go starts Check, which measures them and either sends the shaker home for another pass
 * or fades it out and ends the step.
 */
using Kivora.KorrinHelper;

namespace Kivora.CoconutWormLevel;

/// <summary>Spice is shaken over every skewer. It is judged each time the shaker is let go.</summary>
public sealed class SprinklingSkewer : WormStep
{
    internal const float SpicedEnough = 0.8f;

    public required Spice spice;
    public required List<SpiceInfor> spiceInfors;
    public float _currentProgressOfAllSkewer;
    public float _progressPercentage;

    public Node GOSpice => spice.Node;

    public override void InitStep()
    {
        base.InitStep();
        spice.CanDrag = false;
        spice.InitEvent();
        spice.InitPosition();
        spice.SetCallbackWithAction(beginDrag: BeginDrag, drag: Drag, endDrag: () => Check().Forget());
        spiceInfors.ForEach(static infor => infor.Surface.InputEnabled = false);
    }

    public override void StartStep()
    {
        StartTutorial();
        foreach (var infor in spiceInfors)
        {
            infor.IsScratchFirstTime = false;
            infor.Surface.Mode = ScratchMode.Restore;
        }
        SlideIn(
            spice,
            () =>
            {
                spice.CanDrag = true;
                base.StartStep();
            }
        );
    }

    /// <summary>The share of spice over all skewers: each sprinkled one by how much it took, the others as none.</summary>
    public static float Judge(IEnumerable<(float Erased, bool IsScratched)> skewers)
    {
        var all = skewers.ToList();
        // Erased shares of 0.1 and 0.2, both sprinkled, give (0.9 + 0.8) / 2 = 0.85, which passes;
        // with the second untouched it is 0.9 / 2 = 0.45, which does not. An empty list must give
        // 0, since a float 0 / 0 is NaN and would slip past the "less than" test in Check.
        return all.Count == 0 ? 0 : all.Sum(skewer => skewer.IsScratched ? 1 - skewer.Erased : 0) / all.Count;
    }

    protected override void OnEnable() => LevelManager.Instance.CurLevelState.OnValueChanged += OnLevelStateChange;

    protected override void OnDisable() => LevelManager.Instance.CurLevelState.OnValueChanged -= OnLevelStateChange;

    private static void OnLevelStateChange(ELevelState state)
    {
        if (state == ELevelState.Pause)
            ESound.Worm_Sprinkling_Spice.Stop();
    }

    private void BeginDrag()
    {
        ESound.Worm_Sprinkling_Spice.Loop();
        Feedback.Vibrate();
        EndTutorial();
        spice.SetSprinkling(true);
        foreach (var infor in spiceInfors)
        {
            infor.Surface.InputEnabled = true;
            infor.Surface.Measuring = false;
        }
    }

    private void Drag()
    {
        // The mark outlasts the drag and is cleared only in StartStep, so a skewer sprinkled in
        // one pass still counts in later ones.
        foreach (var infor in spiceInfors.Where(static infor => infor.Surface.IsScratching))
            infor.IsScratchFirstTime = true;
    }

    private async Task Check()
    {
        ESound.Worm_Sprinkling_Spice.Stop();
        spice.SetSprinkling(false);
        foreach (var infor in spiceInfors)
        {
            infor.Surface.InputEnabled = false;
            infor.Surface.Measuring = true;
        }
        // Input is off and measuring on before this wait, and progress is read only after it; keep
        // that order.
        await WaitFrames();
        // A plain sum over the sprinkled skewers, not divided by their number, so it can exceed 1;
        // the pass test uses _progressPercentage instead.
        _currentProgressOfAllSkewer = 0;
        foreach (var infor in spiceInfors)
        {
            infor.Surface.UpdateProgress();
            if (infor.IsScratchFirstTime)
                _currentProgressOfAllSkewer += 1 - infor.Surface.Progress;
        }
        _progressPercentage = Judge(
            spiceInfors.Select(static infor => (infor.Surface.Progress, infor.IsScratchFirstTime))
        );
        if (_progressPercentage < SpicedEnough)
        {
            // Home beside the grill for the next pass, rather than left hanging over it.
            spice.ResetPosition();
            return;
        }
        _progressPercentage = 1;
        spiceInfors.ForEach(static infor => infor.Surface.Clear());
        // The listeners go before the half-second fade, so no new drag can start another Check
        // while EndStep is pending.
        Finish(spice);
        DragObjectHelper.FadeAway(spice, 0.5f, EndStep);
    }
}
