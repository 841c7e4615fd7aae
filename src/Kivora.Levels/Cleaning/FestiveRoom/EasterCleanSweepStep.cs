using Kivora.Veltor;

namespace Kivora.EasterCleanLevel;

/// <summary>
/// A sweep of one dirty surface with one tool. The surface is read once a second; the step ends when the tool is let
/// go over a surface that is mostly clean, and the tool then goes back to its place.
/// </summary>
public abstract class EasterCleanSweepStep : Brask.ConditionStep
{
    /// <summary>The share at which a surface is clean enough.</summary>
    public const float CleanEnough = 0.8f;

    private const float PollInterval = 1;
    private const float SetUpTime = 0.2f;
    private const float LeaveTime = 1;

    public Collider _spiderWebCollider = null!;
    public ScratchSurface _spiderWebScratch = null!;
    public EasterCleaner _cleaner = null!;
    public Node? _tfShowPos;
    public Node _tfHidePos = null!;
    public Node _goScratch = null!;

    private bool _isDone;
    private float _nextTimer;
    private float _progress;
    private bool _scratched;

    public bool IsDone => _isDone;

    /// <summary>What the tool sounds like while it sweeps.</summary>
    public abstract ESound ScratchSound { get; }

    public override void InitStep()
    {
        base.InitStep();
        _goScratch.Hide();
        _goScratch.Show();
        var card = _spiderWebScratch.Picture;
        card.SortingOrder -= 10;
        After(
            SetUpTime,
            () =>
            {
                _spiderWebScratch.Clear();
                card.SortingOrder += 10;
            }
        );
    }

    public override void StartStep()
    {
        base.StartStep();
        _isDone = false;
        _cleaner.Node.Show();
        _cleaner.ResetStartPosition();
        _cleaner.SetInteractable(true);
        InitSound();
    }

    public virtual void InitSound() => _goScratch.Get<ScratchDetect>()?.SetScratchSound(ScratchSound);

    /// <summary>
    /// Ends the step if the surface is clean enough. The surface is read now as well as at the last poll, so that a
    /// release just after the goal is reached is not refused until the tool is picked again.
    /// </summary>
    public void CheckDoneStep()
    {
        if (StepState != StepState.Playing)
            return;
        if (!_isDone)
        {
            _spiderWebScratch.UpdateProgress();
            Poll();
        }
        if (!_isDone)
            return;
        _spiderWebScratch.Finish();
        stepState = StepState.Done;
        _cleaner.SetInteractable(false);
        _cleaner.Node.MoveTo(new Vector3(_tfHidePos.Position, 0), LeaveTime, Ease.Linear).Then(EndStep);
    }

    public override void EndStep()
    {
        base.EndStep();
        _spiderWebCollider.Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (_isDone || StepState != StepState.Playing || Time.Elapsed < _nextTimer)
            return;
        _nextTimer = Time.Elapsed + PollInterval;
        Poll();
    }

    private void Poll()
    {
        _progress = _spiderWebScratch.DoneShare;
        _scratched |= _progress != 0;
        _isDone |= _progress >= CleanEnough;
    }
}

/// <summary>The cobwebs in the corners are swept away with the feather duster.</summary>
public sealed class EasterCleanStep2WebSweeper : EasterCleanSweepStep
{
    public override ESound ScratchSound => ESound.keyboard_step1;
}

/// <summary>The muddy footprints are mopped off the floor.</summary>
public sealed class EasterCleanStep3CleanFloor : EasterCleanSweepStep
{
    public override ESound ScratchSound => ESound.clean_floor;
}
