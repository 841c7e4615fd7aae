using Brask;

namespace Brindle.LevelCleanAquariumFish;

/// <summary>The pump hangs on the rim by itself and fills the tank with fresh water; the player only watches.</summary>
public sealed class StepPumpWater : ConditionStep
{
    public const float FillDelay = 0.5f;
    public const float FillTime = 3;

    /// <summary>How high the fresh water stands, as a share of its picture.</summary>
    public const float FullScale = 0.8f;

    public required Draggable _draggable;

    /// <summary>The pump at work on the rim, and the water it fills.</summary>
    public required Node _waterPump;
    public required Node _water;
    public required StateMachine _animator;
    public float _distance;

    private bool _isPickWrong;

    public override void StartStep()
    {
        base.StartStep();
        AudioManager.Instance.PlaySound(ESound.CleanAquarium_water_pump, 1, 0, true);
        _draggable.Disable();
        _draggable.Node.Active = false;
        _waterPump.Show();
        _water.Show();
        _water.KillTweens();
        _animator.Enabled = true;
        _water
            .ScaleYTo(FullScale, FillTime, Ease.InOutSine)
            .Delayed(FillDelay)
            .Then(() =>
            {
                _animator.Enabled = false;
                ESound.CleanAquarium_water_pump.Stop();
                _waterPump.Hide();
                StepConditionDetector.Count();
            });
    }

    public override void EndStep()
    {
        base.EndStep();
        _draggable.OnBeginDrag.Remove(OnCorrectStep);
    }

    /// <summary>Judges picks of the pump as the other tools' are.</summary>
    public void CheckCorrectTool() => _draggable.OnBeginDrag.Add(OnCorrectStep);

    public void OnCorrectStep() =>
        WrongPick.Judge(
            this,
            _draggable,
            () => WrongPick.Shake(_draggable, ref _isPickWrong, () => _isPickWrong = false)
        );
}
