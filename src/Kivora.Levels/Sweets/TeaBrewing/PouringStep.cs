namespace Kivora.Veltor.TeaMaker;

/// <summary>A step that needs three seconds of pouring, in as many bursts as the player likes.</summary>
public abstract class PouringStep : TeaStep
{
    private const float Needed = 3;
    private const float Tick = 0.1f;

    public required Kettle _kettle;
    public required Node _tfShowPos;

    private float _pourTime;
    private bool _isDoneStep;
    private Routine? pouring;

    /// <summary>From 0 to about 1.</summary>
    public float Poured => _pourTime / Needed;

    /// <summary>Raised with <see cref="Poured"/> after every tick but the last.</summary>
    public EventList<float> OnProgress { get; } = new();

    public override void StartStep()
    {
        base.StartStep();
        (_pourTime, _isDoneStep) = (0, false);
    }

    public void OnPour()
    {
        ShowSmoke();
        if (!_isDoneStep)
            pouring = StartRoutine(CountTicks());
    }

    public void OnStopPour()
    {
        if (!_isDoneStep)
            pouring?.Stop();
    }

    protected abstract void ShowSmoke();

    protected virtual void ShowProgress() => OnProgress.Raise(Poured);

    protected abstract void Finish();

    private IEnumerable<Wait> CountTicks()
    {
        while (true)
        {
            _pourTime += Tick;
            yield return Wait.Seconds(Tick);
            if (_pourTime >= Needed)
                break;
            ShowProgress();
        }
        _isDoneStep = true;
        _kettle.SetInteractable(false);
        yield return Wait.Seconds(0.5f);
        Finish();
    }
}
