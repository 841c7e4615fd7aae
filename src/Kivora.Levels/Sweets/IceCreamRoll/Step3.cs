namespace Kivora.Veltor.IceCream1;

/// <summary>The blueberries are spooned over the plate, wherever the spoon goes.</summary>
public class Step3 : IceCreamStep
{
    private const float PollInterval = 1;
    private const float MostLeftBare = 0.05f;

    /// <summary>On only while the surface takes strokes.</summary>
    public required Collider _blueberryCollider;
    public required ScratchSurface _blueberryScratch;
    public required BlueberrySpoon _spoon;
    public required Node _tfBlueberryBowl;
    public required Node _tfShowPos;
    public required Node _tfHidePos;
    public required Node _goScratch;

    private bool _isDone;
    private float _nextTimer;
    private float _progress;
    private bool _scratched;

    private bool _filled;

    /// <summary>How much of the surface is done, from 0 to 1, for the player to see while working.</summary>
    public float DoneShare =>
        _isDone ? 1
        : _filled && IsPlaying ? Math.Min(1, _blueberryScratch.DoneShare / (1 - MostLeftBare))
        : 0;

    /// <summary>Raised when the surface is complete, as the tools leave.</summary>
    public EventList OnFinished { get; } = new();

    public override void InitStep()
    {
        base.InitStep();
        _goScratch.Hide();
        _blueberryCollider.Enabled = false;
        _spoon.SetInteractable(false);
        _tfBlueberryBowl.Position = _tfHidePos.Position;
    }

    public override void StartStep()
    {
        base.StartStep();
        _isDone = false;
        StartRoutine(SetUpScratch());
        _tfBlueberryBowl
            .MoveTo(_tfShowPos, 1, Ease.Linear)
            .Then(() =>
            {
                _spoon.SetInteractable(true);
                _blueberryCollider.Enabled = true;
            });
        InitSound();
    }

    public override void EndStep()
    {
        base.EndStep();
        _blueberryCollider.Enabled = false;
    }

    public virtual void InitSound() => _goScratch.Get<ScratchDetect>()?.SetScratchSound(ESound.llk_Blueberry_Spawn);

    public void CheckDoneStep()
    {
        if (!_isDone || !IsPlaying)
            return;
        _blueberryScratch.Clear();
        stepState = StepState.Done;
        _spoon.SetInteractable(false);
        OnFinished.Raise();
        _tfBlueberryBowl.MoveTo(_tfHidePos, 1, Ease.Linear).Then(EndStep);
    }

    protected override void OnUpdate()
    {
        if (_isDone || !IsPlaying || Time.Elapsed < _nextTimer)
            return;
        _nextTimer = Time.Elapsed + PollInterval;
        _progress = _blueberryScratch.Progress;
        _scratched |= _progress != 0;
        _isDone = _scratched && _progress <= MostLeftBare;
        // The last stroke may have ended up to a second ago, so no release can be waited for.
        CheckDoneStep();
    }

    private IEnumerable<Wait> SetUpScratch()
    {
        _goScratch.Show();
        _blueberryScratch.Picture.SortingOrder -= 10;
        yield return Wait.Seconds(0.2f);
        _blueberryScratch.Fill();
        _blueberryScratch.Picture.SortingOrder += 10;
        _filled = true;
    }
}
