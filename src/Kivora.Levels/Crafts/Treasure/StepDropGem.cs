using Brask;

namespace Brindle.LevelTreasure;

/// <summary>The gem is set in its socket. A pick of it before its turn costs a heart.</summary>
public sealed class StepDropGem : ConditionStep
{
    public required Draggable _gemDraggable;
    public required Node _target;
    public int _targetOrder;

    /// <summary>How near its socket, in all three axes, the gem must be let go; no nearer is not enough.</summary>
    public float _distance = 2;
    public Particles? _fxFocus;

    private SpriteRenderer? _gemSpriteRenderer;
    private PickTest? pickTest;

    public override void InitStep()
    {
        base.InitStep();
        _gemSpriteRenderer = _gemDraggable.Node.Get<SpriteRenderer>();
        pickTest = new(this, _gemDraggable);
        _gemDraggable.OnBeginDrag.Add(this, pickTest.OnCorrectStep);
        _gemDraggable.SetCantBack();
    }

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
        _gemDraggable.OnEndDrag.Add(this, DropTest);
        _gemDraggable.SetCanBack();
    }

    public override void EndStep()
    {
        base.EndStep();
        _gemDraggable.OnEndDrag.Remove(DropTest);
    }

    private void DropTest()
    {
        if (Vector3.Distance(_gemDraggable.Node.Position3, _target.Position3) >= _distance)
            return;
        Feedback.Vibrate(150);
        _fxFocus?.Play();
        ESound.Treasure_Drop.Play();
        _gemDraggable.SetCantBack();
        _gemDraggable.Disable();
        _gemDraggable.Node.Position3 = _target.Position3;
        if (_gemSpriteRenderer is not null)
            _gemSpriteRenderer.SortingOrder = _targetOrder;
        StepConditionDetector.Count();
    }
}
