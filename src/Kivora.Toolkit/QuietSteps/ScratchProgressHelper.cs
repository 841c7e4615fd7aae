/*
 * Waits for a surface's progress to reach its threshold, then stops listening, fills the card if
 * asked, raises _onCount and, for a condition, counts on the detector.
 */
namespace StepSystem;

/// <summary>Counts a surface once, when enough of it is done.</summary>
public class ScratchProgressHelper : ScratchProgressBase
{
    public bool _instantlyFillProgressWhenReachCondition = true;
    public float _reachValue = 0.95f;
    public Particles? _fxWhenScratch;

    protected override void StartSound()
    {
        base.StartSound();
        Log.Info("Play Sound");
        _fxWhenScratch?.Play();
    }

    protected override void StopSound()
    {
        base.StopSound();
        _fxWhenScratch?.Stop();
    }

    protected override void OnProgress(float progress)
    {
        // With 0.95, scratching counts from 0.95 upwards and restoring from about 0.05 downwards;
        // a value equal to the last is passed over.
        if (progress == _lastProgress || (IsRestoring ? progress > 1 - _reachValue : progress < _reachValue))
            return;
        StopListening();
        if (_instantlyFillProgressWhenReachCondition)
            _scratchCard.Finish();
        _onCount.Raise();
        if (_isCondition)
            StepConditionDetector.Count();
    }
}
