using Brask;

namespace Brindle.LevelCleanAquariumFish;

/// <summary>
/// Every fish is caught with the net while it is in the tank, one a frame. Caught fish ride in the net, and leave it as
/// it is lifted out; the step ends on the drop after the last catch.
/// </summary>
public sealed class StepFishRacket : ConditionStep
{
    public required CleanDraggable _fishRacket;

    /// <summary>The net's catching part, shown while it is held; caught fish hang under it.</summary>
    public required Node _bigRacket;
    public float _distance = 1.2f;
    public List<Fish> _fishes = [];
    public List<Fish> _fishesInRacket = [];
    public int _backSortingOrder = 2;

    private bool _isPickWrong;

    /// <summary>Raised with each fish as it is caught.</summary>
    public EventList<Fish> OnCaught { get; } = new();

    public override void InitStep()
    {
        base.InitStep();
        _fishRacket.SetCantBack();
        _fishRacket.OnBeginDrag.Add(OnCorrectStep);
    }

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
        _fishRacket.SetCanBack();
        _fishRacket.SetInteractable(true);
        _fishRacket.OnBeginDrag.Add(OnBeginDragCallback);
        _fishRacket.OnEndDrag.Add(OnEndDragCallback);
    }

    public override void EndStep()
    {
        base.EndStep();
        _fishRacket.OnBeginDrag.RemoveAll();
        _fishRacket.OnEndDrag.RemoveAll();
        _fishRacket.SetCantBack();
        _fishRacket.Disable();
        _fishRacket.Node.Sprite.FadeTo(0, 0.5f).Then(_fishRacket.Node.Hide);
    }

    public void OnCorrectStep() =>
        WrongPick.Judge(
            this,
            _fishRacket,
            () => WrongPick.Shake(_fishRacket, ref _isPickWrong, () => _isPickWrong = false)
        );

    protected override void OnUpdate()
    {
        if (StepState != StepState.Playing)
            return;
        if (!_fishRacket.IsChangeSortingOrder)
        {
            foreach (var fish in _fishesInRacket)
                fish.Node.Active = false;
            return;
        }
        var net = _bigRacket.Position;
        foreach (var fish in _fishes.ToArray())
        {
            var gap = fish.Node.Position - net;
            if (MathF.Abs(gap.X) >= _distance || MathF.Abs(gap.Y) >= _distance)
                continue;
            Catch(fish);
            return;
        }
        if (_fishes.Count == 0)
            StepConditionDetector.Count();
    }

    private void Catch(Fish fish)
    {
        AudioManager.Instance.PlaySound(ESound.CleanAquarium_catch_fish);
        fish._canMove = false;
        fish.Node.SetParent(_bigRacket, keepWorldPose: false);
        fish.Node.LocalPosition3 = new(Dice.Range(-0.5f, 0.5f), 0, 0);
        fish._spriteRenderer.SortingOrder = _backSortingOrder;
        _fishes.Remove(fish);
        _fishesInRacket.Add(fish);
        OnCaught.Raise(fish);
    }

    // A pause lets go of every tool, held or not: only a held net is emptied and ends the step.
    private void OnBeginDragCallback()
    {
        if (!_fishRacket.IsDragging)
            return;
        _fishRacket.Node.LocalAngle = 180;
        _bigRacket.Show();
    }

    private void OnEndDragCallback()
    {
        if (!_fishRacket.IsDragging)
            return;
        _fishRacket.Node.LocalAngle = 0;
        _bigRacket.Hide();
        foreach (var fish in _fishesInRacket)
            fish.Node.Active = false;
        if (IsStepCompleted())
            EndStep();
    }
}
