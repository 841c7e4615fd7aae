/// <summary>A pausable countdown on game time.</summary>
public sealed class Timer
{
    /// <summary>
    /// The end of the countdown as a point on the Time.Elapsed clock, not the time left.
    /// </summary>
    private float timer;
    private float cooldownTime;
    private float timerStop;
    private bool isStoppingTime;

    /// <summary>Sets the length and starts.</summary>
    public void SetCooldownTime(float cooldownTime)
    {
        this.cooldownTime = cooldownTime;
        StartTimer();
    }

    public float GetCooldownTime() => cooldownTime;

    public void StartTimer() => timer = Time.Elapsed + cooldownTime;

    public void RefreshTimer() => StartTimer();

    /// <summary>Whether it has run out; never while it is paused.</summary>
    public bool CheckTimer() => !isStoppingTime && Time.Elapsed >= timer;

    /// <summary>
    /// Moves the end to now and lifts any pause, so CheckTimer is true at once.
    /// </summary>
    public void CancelTimer() => (timer, isStoppingTime) = (Time.Elapsed, false);

    public float GetTimeRemain() => timer - Time.Elapsed;

    public bool IsStoppingTime() => isStoppingTime;

    public void StopTimer()
    {
        // A countdown that has run out cannot be paused, so it stays run out.
        if (!isStoppingTime && !CheckTimer())
            (timerStop, isStoppingTime) = (Time.Elapsed, true);
    }

    public void ContinueTimer()
    {
        // Pushes the end back by the length of the pause: due at 10, stopped at 4 and continued at
        // 7, it ends at 13.
        if (isStoppingTime)
            (timer, isStoppingTime) = (timer + Time.Elapsed - timerStop, false);
    }
}
