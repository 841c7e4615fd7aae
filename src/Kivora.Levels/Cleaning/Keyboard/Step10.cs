namespace Brask.LevelKeyboard;

/// <summary>The clean keycaps fall back onto the board one after another.</summary>
public sealed class Step10 : ConditionStep
{
    /// <summary>Where the keycaps' holder lies while this step is played.</summary>
    public static readonly Vector2 HolderPlace = new(0, -11);

    public const float ShortestGap = 0.05f;
    public const float LongestGap = 0.1f;

    /// <summary>In the order in which they drop.</summary>
    public required Keycap[] _keycaps;

    /// <summary>Switched off once the last keycap has started to fall.</summary>
    public required Node _keyboard;

    /// <summary>The next keycap to drop.</summary>
    public int _startIndex;

    private Routine? drop;

    private bool IsDropping => drop?.IsRunning == true;

    public override void StartStep()
    {
        base.StartStep();
        _keycaps[0].Node.Parent!.Position = HolderPlace;
    }

    public void StartDrop()
    {
        // A second call while the keycaps are falling would drop the same ones twice.
        if (_startIndex < _keycaps.Length && !IsDropping)
            drop = StartRoutine(DropAll());
    }

    public void StopDrop()
    {
        if (_startIndex < _keycaps.Length && drop is not null)
            drop.Stop();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        this.WatchLevelState(state =>
        {
            if (state == ELevelState.Pause)
                StopDrop();
            // A pause must not leave the rest of the keycaps in the air.
            else if (state == ELevelState.Playing && StepState == StepState.Playing)
                StartDrop();
        });
    }

    private IEnumerable<Wait> DropAll()
    {
        while (_startIndex < _keycaps.Length)
        {
            yield return Wait.Seconds(Dice.Range(ShortestGap, LongestGap));
            _keycaps[_startIndex].Drop();
            _startIndex++;
        }
        StepConditionDetector.Count();
        _keyboard.Active = false;
    }
}
