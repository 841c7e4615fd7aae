namespace Kivora.Veltor.Level2;

/// <summary>
/// A tool rubbed over scratch surfaces until their progress meets a goal. The goal is polled now and then, and the step
/// ends only through <see cref="CheckDone"/> once it is met.
/// </summary>
public abstract class RubbingStep : MakeupStep
{
    /// <summary>How far the sorting of a surface is lowered while it is prepared, so that it appears in one piece.</summary>
    protected const int PrepareSink = 10;

    /// <summary>How long a prepared surface waits before it is filled or cleared.</summary>
    protected const float PrepareTime = 0.2f;

    public Brush _brush = null!;
    public Node _tfShowPos = null!;
    public Node _tfHidePos = null!;

    private const float AlphaStep = 0.004f;

    private float _lastLogged = float.NaN;

    protected bool _isDoneStep;
    protected float _nextTimer;

    public bool IsDoneStep => _isDoneStep;

    /// <summary>How many seconds apart the goal is polled.</summary>
    protected virtual float PollPeriod => 1;

    /// <summary>How long the tool takes to go back once the goal is met.</summary>
    protected virtual float BackTime => MoveTime;

    /// <summary>
    /// How far the rub has come to its goal, from 0 to 1 when the goal is met, read as it is now (not at the last
    /// poll) for the bar that shows it.
    /// </summary>
    public abstract float WorkDone { get; }

    /// <summary>A share of one part of the goal, counted no further than that part's own goal.</summary>
    protected static float Towards(float progress, float goal) => MathF.Min(progress / goal, 1);

    /// <summary>The colliders that take the tool's strokes, on only while the tool may be used.</summary>
    protected abstract IEnumerable<Collider> Colliders { get; }

    public override void InitStep()
    {
        base.InitStep();
        SetColliders(false);
        HideOwn();
        Park(_brush, _tfHidePos);
    }

    public override void StartStep()
    {
        base.StartStep();
        _isDoneStep = false;
        Prepare();
        BringTool();
        InitSound();
    }

    /// <summary>Sets the sound that each surface loops while the tool moves over it.</summary>
    public virtual void InitSound() { }

    public void CheckDone()
    {
        if (_isDoneStep && stepState == StepState.Playing)
            EndStep();
    }

    /// <summary>Ends the step: the surfaces are put in their final state and the tool goes back, and then it hands over.</summary>
    public override void EndStep()
    {
        stepState = StepState.Done;
        Finish();
        SetColliders(false);
        _brush.SetInteractable(false);
        Move(_brush.Node, _tfHidePos, BackTime)
            .Then(() =>
            {
                base.EndStep();
                LeaveBehind();
            });
    }

    /// <summary>Hides what the step shows only once it has started.</summary>
    protected virtual void HideOwn() { }

    /// <summary>Readies the surfaces at the start: at once, or with a routine.</summary>
    protected virtual void Prepare() { }

    /// <summary>Whether the surfaces meet the goal.</summary>
    protected abstract bool Poll();

    /// <summary>Puts the surfaces in their final state.</summary>
    protected abstract void Finish();

    /// <summary>Hides what the step leaves behind, as it hands over.</summary>
    protected virtual void LeaveBehind() { }

    protected void BringTool() =>
        Move(_brush.Node, _tfShowPos)
            .Then(() =>
            {
                SetColliders(true);
                _brush.SetInteractable(true);
            });

    /// <summary>Fades a picture toward a share, unless it shows it already: a poll at rest makes nothing new.</summary>
    protected static void FadeToward(SpriteRenderer sprite, float alpha, float duration)
    {
        if (MathF.Abs(sprite.Alpha - alpha) > AlphaStep)
            sprite.FadeTo(alpha, duration);
    }

    /// <summary>Logs a poll's progress line, once for each new reading.</summary>
    protected void LogProgress(float reading, Func<string> line)
    {
        if (reading == _lastLogged)
            return;
        _lastLogged = reading;
        Log.Info(line());
    }

    protected static void SetSound(Collider collider, ESound sound) =>
        collider.Node.Get<ScratchDetect>()?.SetScratchSound(sound);

    /// <summary>Lowers the surfaces, shows them, waits, readies them and raises them again.</summary>
    protected IEnumerable<Wait> Prepared(IReadOnlyList<ScratchSurface> surfaces, Action ready, Action? then = null)
    {
        foreach (var surface in surfaces)
        {
            surface.Picture.SortingOrder -= PrepareSink;
            surface.Node.Show();
        }
        yield return Wait.Seconds(PrepareTime);
        ready();
        foreach (var surface in surfaces)
            surface.Picture.SortingOrder += PrepareSink;
        then?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (stepState != StepState.Playing || _isDoneStep || Time.Elapsed < _nextTimer)
            return;
        _nextTimer = Time.Elapsed + PollPeriod;
        _isDoneStep = Poll();
    }

    private void SetColliders(bool on)
    {
        foreach (var collider in Colliders)
            collider.Enabled = on;
    }
}
