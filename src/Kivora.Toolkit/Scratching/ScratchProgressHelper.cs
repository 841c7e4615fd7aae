namespace Brask;

/// <summary>Counts a finished surface, and lets its brush grow towards the end so that nobody hunts for the last pixel.</summary>
public class ScratchProgressHelper : ScratchProgressBase
{
    /// <summary>Judges by its own thresholds instead of the surface's completion.</summary>
    public bool _isCleanerCondition;

    /// <summary>
    /// Whether the brush grows towards the end. A surface of small patches apart turns it off, so that rubbing one
    /// patch never wipes its neighbour.
    /// </summary>
    public bool _growsBrush = true;

    private bool _isBrush1;
    private bool _isBrush2;

    /// <summary>The surface is done.</summary>
    public void CheckProgress(float progress)
    {
        _onCount.Raise();
        if (_isCondition)
            StepConditionDetector.Count();
    }

    protected override void OnCreate()
    {
        if (!_isCleanerCondition)
            _scratchCard.Completed.Add(CheckProgress);
        base.OnCreate();
    }

    protected override void OnProgress(float progress)
    {
        if (_growsBrush && !_isBrush1 && (IsRestoring ? progress <= 0.7f : progress >= 0.5f))
            Grow(ref _isBrush1, 0.2f);
        else if (_growsBrush && !_isBrush2 && (IsRestoring ? progress <= 0.5f : progress >= 0.7f))
            Grow(ref _isBrush2, 0.4f);

        if (!_isCondition || !_isCleanerCondition || (IsRestoring ? progress > 0.05f : progress < 0.9f))
            return;
        _isCleanerCondition = false;
        CheckProgress(progress);
    }

    private void Grow(ref bool hasGrown, float amount)
    {
        hasGrown = true;
        _scratchCard.BrushScale += new Vector2(amount);
    }
}
