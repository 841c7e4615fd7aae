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

    /// <summary>Where the tool is seen going as it is hung into the water, before the siphon at work shows.</summary>
    public Node? _hangsAt;

    /// <summary>How long the tool takes to go from the finger to where it hangs.</summary>
    public const float HangTime = 0.3f;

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

    private void Hang()
    {
        _draggable.Node.Active = false;
        _waterPump.Show();
        _animator.Enabled = true;
    }

    private void Drain()
    {
        _isDraining = true;
        AudioManager.Instance.PlaySound(ESound.CleanAquarium_water_absorption, 1, 0, true);
        var tool = _draggable.Node;
        var from = tool.Position;
        _draggable.Reached();
        _draggable.OnTimeout();
        _draggable.SetInteractable(false);
        if (_hangsAt is null)
            Hang();
        else
        {
            // It goes from the finger to where it hangs, so that the siphon at work is the one that was brought.
            tool.KillTweens();
            tool.Position = from;
            var gap = _hangsAt.Position - Picture.BoundsOf(tool).Center;
            tool.MoveBy(gap, HangTime, Ease.OutQuad).Then(Hang);
        }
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
