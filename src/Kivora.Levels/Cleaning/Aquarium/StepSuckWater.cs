using Brask;

namespace Brindle.LevelCleanAquariumFish;

/// <summary>The siphon is brought into the water, and the murky water drains into the bucket while its bulb pumps.</summary>
public sealed class StepSuckWater : ConditionStep
{
    public const float DrainDelay = 0.5f;
    public const float DrainTime = 3;

    public required Draggable _draggable;
    public required Node _target;
    public float _distance = 1.5f;

    /// <summary>The siphon at work, and the murky water.</summary>
    public required Node _waterPump;
    public required Node _dirtyWater;
    public required StateMachine _animator;

    private bool _isPickWrong;
    private bool _isDraining;

    public override void InitStep()
    {
        base.InitStep();
        _draggable.SetCantBack();
        _draggable.OnBeginDrag.Add(OnCorrectStep);
    }

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
        _draggable.SetCanBack();
        _draggable.SetInteractable(true);
    }

    public override void EndStep()
    {
        base.EndStep();
        _draggable.OnBeginDrag.Remove(OnCorrectStep);
    }

    public void OnCorrectStep() =>
        WrongPick.Judge(
            this,
            _draggable,
            () => WrongPick.Shake(_draggable, ref _isPickWrong, () => _isPickWrong = false)
        );

    protected override void OnUpdate()
    {
        if (StepState != StepState.Playing || !_draggable.IsDragging || _isDraining)
            return;
        var gap = _draggable.Node.Position - _target.Position;
        if (gap.Length() < _distance)
            Drain();
    }

    private void Drain()
    {
        _isDraining = true;
        AudioManager.Instance.PlaySound(ESound.CleanAquarium_water_absorption, 1, 0, true);
        _draggable.Reached();
        _draggable.OnTimeout();
        _draggable.Node.Active = false;
        _waterPump.Show();
        _animator.Enabled = true;
        _dirtyWater.KillTweens();
        _dirtyWater
            .ScaleYTo(0, DrainTime)
            .Delayed(DrainDelay)
            .Then(() =>
            {
                _animator.Enabled = false;
                ESound.CleanAquarium_water_absorption.Stop();
                _dirtyWater.Hide();
                _waterPump.Hide();
                StepConditionDetector.Count();
            });
    }
}
