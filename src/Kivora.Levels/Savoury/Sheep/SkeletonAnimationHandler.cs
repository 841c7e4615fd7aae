/// <summary>
/// A thin hand on a jointed figure on the same node: it plays, pauses and resumes its animations, and calls back once
/// for the next start or completion.
/// </summary>
public sealed class SkeletonAnimationHandler : Component
{
    /// <summary>
    /// Read once, in OnStart, and has no effect while _animationPlayOnAwake is empty.
    /// </summary>
    public bool _playOnAwake;
    public bool _loop;
    public string _animationPlayOnAwake = "";

    /// <summary>
    /// Holds one waiting callback, which is cleared just before it is invoked, so a looping
    /// animation reports only its first completion after the request.
    /// </summary>
    public Action? OnCompleted;
    public Action? OnStarted;

    private Skeleton? _animator;
    /// <summary>
    /// These two flags mirror whether the handlers are subscribed to the figure, so that repeated
    /// play calls do not add the same handler twice.
    /// </summary>
    private bool _listensToStart;
    private bool _listensToEnd;

    public Skeleton Animator => _animator ??= Node.Require<Skeleton>();

    public float TimeScale
    {
        get => Animator.TimeScale;
        set => Animator.TimeScale = value;
    }

    /// <summary>
    /// Pausing works through Speed and leaves TimeScale alone, so a custom time scale survives a
    /// pause and resume.
    /// </summary>
    public bool IsPaused => Animator.Speed == 0;

    public SkeletonAnimationHandler PlayAnimation(
        string animationName,
        bool loop,
        Action? onStarted = null,
        Action? onCompleted = null
    )
    {
        // A new callback replaces one still waiting, while null leaves the waiting one in place to
        // fire on the next start. The same holds for completion below.
        if (onStarted is not null)
        {
            OnStarted = onStarted;
            if (!_listensToStart)
                Animator.Started.Add(this, OnAnimationStarted);
            _listensToStart = true;
        }
        if (onCompleted is not null)
        {
            OnCompleted = onCompleted;
            if (!_listensToEnd)
                Animator.Completed.Add(this, OnAnimationCompleted);
            _listensToEnd = true;
        }
        // Set only after the handlers are attached, so a start raised during this call is still
        // heard.
        Animator.SetAnimation(animationName, loop);
        // An earlier pause leaves Speed at 0, and without this the new animation would stand
        // still.
        return ResumeAnimation();
    }

    /// <summary>Shows the first frame of an animation, paused until it is resumed or played.</summary>
    public SkeletonAnimationHandler SetAnimation(string animationName, bool loop, Action? onCompleted = null)
    {
        PlayAnimation(animationName, loop, onCompleted: onCompleted);
        Animator.Sample();
        return PauseAnimation();
    }

    public SkeletonAnimationHandler PauseAnimation()
    {
        Animator.Speed = 0;
        return this;
    }

    public SkeletonAnimationHandler ResumeAnimation()
    {
        Animator.Speed = 1;
        return this;
    }

    public SkeletonAnimationHandler SetSkin(string skinName)
    {
        Animator.SetSkin(skinName);
        Animator.SetToSetupPose();
        Animator.Sample();
        return this;
    }

    public SkeletonAnimationHandler RegisterAnimationEvent(Action<string> onEventTriggered)
    {
        Animator.EventRaised.Add(onEventTriggered);
        return this;
    }

    public SkeletonAnimationHandler UnregisterAnimationEvent(Action<string> onEventTriggered)
    {
        Animator.EventRaised.Remove(onEventTriggered);
        return this;
    }

    public float GetAnimationDuration(string animationName) => Animator.DurationOf(animationName);

    public float GetCurrentAnimationDuration() => Animator.Current?.Length ?? 0;

    public string? GetCurrentAnimationName() => Animator.Current?.Name;

    /// <summary>How far the current animation has come, from 0 to 1.</summary>
    public float Progress =>
        Animator.Current is { Length: > 0 } current ? Math.Clamp(Animator.Time / current.Length, 0, 1) : 0;

    /// <summary>
    /// Resetting the flags lets the next PlayAnimation subscribe again. Handlers added through
    /// RegisterAnimationEvent stay.
    /// </summary>
    public void ClearAllCallbacks()
    {
        (OnCompleted, OnStarted) = (null, null);
        Animator.Started.Remove(OnAnimationStarted);
        Animator.Completed.Remove(OnAnimationCompleted);
        (_listensToStart, _listensToEnd) = (false, false);
    }

    /// <summary>Puts the figure back in its setup pose; the track itself is left as it is.</summary>
    public void ClearTrackEntry() => Animator.SetToSetupPose();

    public void PlayTest() => PlayAnimation(_animationPlayOnAwake, _loop);

    protected override void OnStart()
    {
        if (_playOnAwake && _animationPlayOnAwake != "")
            Animator.SetAnimation(_animationPlayOnAwake, _loop);
    }

    private void OnAnimationCompleted(Clip _)
    {
        // Everything is released before the callback runs, because the callback may itself call
        // PlayAnimation with a new onCompleted. Clearing afterwards would wipe that new request,
        // and a chain such as A, then B, then C would stop after B.
        Animator.Completed.Remove(OnAnimationCompleted);
        _listensToEnd = false;
        var callback = OnCompleted;
        OnCompleted = null;
        callback?.Invoke();
    }

    private void OnAnimationStarted(Clip _)
    {
        // Same order as for completion: unsubscribe, clear, then invoke, so a callback can ask for
        // the next start.
        Animator.Started.Remove(OnAnimationStarted);
        _listensToStart = false;
        var callback = OnStarted;
        OnStarted = null;
        callback?.Invoke();
    }
}
