namespace Brindle.FootCat;

/// <summary>
/// A tool that works a surface on the paw. While it is held in its step the surface follows it; when it is let go,
/// or once the surface is done while it is still at work, the surface is measured and the tool's turn may end.
/// </summary>
public abstract class ScratchItemFootCat : DragItemFootCat
{
    public required ScratchSurface _scratchCard;
    public bool _isCanDrag;
    protected bool _isPlaySound;
    protected float _currentProgress;
    private bool isChecking;

    /// <summary>The share of the surface that ends the tool's turn.</summary>
    protected abstract float Threshold { get; }

    protected bool IsWorking => !_isCanDrag && !_isDrag;

    /// <summary>Done with the surface: filled in, faded and locked.</summary>
    public abstract void OnEndStepp();

    protected override void OnPickRight()
    {
        _scratchCard.InputEnabled = false;
        _scratchCard.Measuring = false;
    }

    protected override void DragFrame()
    {
        // The surface follows only a tool that moves with the finger, never a bare finger.
        _scratchCard.InputEnabled = IsWorking;
        if (!_isCanDrag)
            FollowFinger();
        if (IsWorking && _scratchCard.DoneShare >= Threshold)
        {
            ForceStopDrag();
            OnEndDrag();
        }
    }

    protected override void Release()
    {
        _scratchCard.InputEnabled = false;
        if (!isChecking)
            StartRoutine(ReleaseCheck());
    }

    /// <summary>Before the check: what stops at once when the finger lifts.</summary>
    protected virtual void BeforeCheck() { }

    /// <summary>Whether the surface is measured now; the brush measures only in its turn.</summary>
    protected virtual bool Checks => true;

    /// <summary>After the check, whatever it found.</summary>
    protected virtual void TidyUp() { }

    /// <summary>Below the threshold; the spray goes home in both cases.</summary>
    protected virtual void Missed() => BaseRelease();

    private IEnumerable<Wait> ReleaseCheck()
    {
        BeforeCheck();
        if (Checks)
        {
            isChecking = true;
            _scratchCard.Measuring = true;
            yield return Wait.NextFrame;
            isChecking = false;
            _scratchCard.UpdateProgress();
            _currentProgress = _scratchCard.DoneShare;
            if (_currentProgress >= Threshold && !_isCanDrag)
            {
                _scratchCard.Finish();
                OnEndStepp();
            }
            else
                Missed();
            TidyUp();
        }
        _isPlaySound = false;
        _scratchCard.InputEnabled = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        this.WatchPause(OnPause);
    }

    /// <summary>A pause silences the tool and lifts it off its surface.</summary>
    protected virtual void OnPause() => _scratchCard.InputEnabled = false;

    protected override void OnDisable() => OnPause();
}
