namespace Kivora.Engine;

/// <summary>A node or a component: something that can be destroyed, and so can own tweens, waits and subscriptions.</summary>
public abstract class SceneObject
{
    private Action? cleanUp;

    private protected SceneObject() { }

    /// <summary>Game code asks <see cref="SceneObjectExtensions.Exists"/>, which also takes null.</summary>
    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy() => Game.Current.Lifecycle.DestroyLater(this);

    /// <summary>Destroys this within the call.</summary>
    public abstract void DestroyNow();

    /// <summary>Undoes something, typically a subscription, when this is destroyed.</summary>
    public void WhenDestroyed(Action undo)
    {
        if (IsDestroyed)
            undo();
        else
            cleanUp += undo;
    }

    /// <summary>Calls back after some game time, unless this is destroyed first.</summary>
    public Tween After(float seconds, Action callback) => new Sequence(this).Wait(seconds).Then(callback);

    /// <summary>Calls back after some real time, unless this is destroyed first.</summary>
    public Tween AfterRealTime(float seconds, Action callback) => After(seconds, callback).InRealTime();

    /// <summary>An empty sequence of tweens that dies with this.</summary>
    public Sequence NewSequence() => new(this);

    /// <summary>Something to await. The task survives deactivation, and never resumes once this is destroyed.</summary>
    public OwnedWait WaitFor(Wait wait) => new(this, wait);

    public OwnedWait WaitFor(Tween tween) => WaitFor(Wait.For(tween));

    public OwnedWait WaitSeconds(float seconds) => WaitFor(Wait.Seconds(seconds));

    public OwnedWait WaitRealSeconds(float seconds) => WaitFor(Wait.RealSeconds(seconds));

    public OwnedWait WaitFrames(int frames = 1) => WaitFor(Wait.Frames(frames));

    public OwnedWait WaitUntil(Func<bool> condition) => WaitFor(Wait.Until(condition));

    private protected void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var undo in Delegate.EnumerateInvocationList(cleanUp))
            Log.Guard(undo);
        cleanUp = null;
    }
}
