using Brask;

namespace Brindle.RorarOruzeruzi;

/// <summary>The old rubber bands round the headband are stretched and pulled off, each by more than two units.</summary>
public sealed class StepPickupElastic : ConditionStep
{
    private const float PullDistance = 2;

    public List<Draggable> _elastics = [];
    public List<Sprite> _elasticSprites = [];
    public List<Node> _indicators = [];

    private Draggable? _currentElastic;
    private Sprite? _currentSprite;
    private Vector2 _currentPos;
    private int _pickedElasticCount;

    /// <summary>Raised with a band as it comes off, before it goes.</summary>
    public EventList<Node> OnPulledOff { get; } = new();

    public override void StartStep()
    {
        base.StartStep();
        _indicators.ForEach(indicator => indicator.Spin());
        foreach (var elastic in _elastics)
        {
            var picked = elastic;
            elastic.OnBeginDrag.Add(this, () => OnBeginDrag(picked));
            elastic.OnEndDrag.Add(this, () => OnEndDrag(picked));
            elastic.ResetStartPosition();
            elastic.SetInteractable(true);
        }
    }

    protected override void OnCreate() => _indicators.ForEach(indicator => indicator.Active = false);

    protected override void OnUpdate()
    {
        if (_currentElastic is not { } elastic || elastic.Node.Position.DistanceTo(_currentPos) <= PullDistance)
            return;
        var index = _elastics.IndexOf(elastic);
        if (index < _indicators.Count)
            _indicators[index].StopSpinning();
        OnPulledOff.Raise(elastic.Node);
        elastic.Disable();
        elastic.Node.Destroy();
        (_currentElastic, _currentSprite) = (null, null);
        if (++_pickedElasticCount == _elastics.Count)
            base.EndStep();
    }

    protected override void OnDestroy()
    {
        _indicators.ForEach(indicator => Tween.KillAll(indicator));
        base.OnDestroy();
    }

    private void OnBeginDrag(Draggable elastic)
    {
        AudioManager.Instance.PlaySound(ESound.Remove_Rubber);
        _currentPos = elastic.Node.Position;
        var index = _elastics.IndexOf(elastic);
        if (index >= _elasticSprites.Count)
            return;
        _currentElastic = elastic;
        _currentSprite = elastic.Node.Sprite.Sprite;
        elastic.Node.Sprite.Sprite = _elasticSprites[index];
    }

    // A pause lets go of every band, held or not: only the one that was picked gets its own picture back.
    private void OnEndDrag(Draggable elastic)
    {
        if (elastic != _currentElastic)
            return;
        if (_currentSprite is not null)
            elastic.Node.Sprite.Sprite = _currentSprite;
        (_currentElastic, _currentSprite) = (null, null);
    }
}
