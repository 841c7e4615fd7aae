namespace Brindle.LevelCleanAirpod;

/// <summary>An earbud in its case: it only rises with the finger, and once drawn out far enough it is out.</summary>
public sealed class AirpodDraggable : Brask.Draggable
{
    /// <summary>How far a bud is drawn up before it is out of the case.</summary>
    public const float OutDistance = 1.5f;

    /// <summary>How much further a bud that is out rises while it fades, drawn clear of the case.</summary>
    private const float ClearRise = 0.5f;

    public StepPickAirpods? _stepPickAirpods;

    private SpriteRenderer? _sprite;

    /// <summary>Raised as the bud comes out of the case.</summary>
    public EventList OnDrawnOut { get; } = new();

    public void SetStepPickAirpods(StepPickAirpods stepPickAirpods) => _stepPickAirpods = stepPickAirpods;

    protected override void OnCreate()
    {
        base.OnCreate();
        _sprite = Node.GetAllInChildren<SpriteRenderer>().FirstOrDefault();
    }

    protected override void OnDestroy()
    {
        if (_sprite is not null)
            Tween.KillAll(_sprite);
    }

    protected override void OnUpdate()
    {
        if (!_isDragging)
            return;
        var top = GetMouseWorldPos().Y + (_center ? 0 : _offset.Y);
        if (Node.Position.Y < top)
            Node.Position = Node.Position with { Y = top };
        if (Node.Position.DistanceTo(_startPosition) <= OutDistance)
            return;
        Disable();
        // Drawn out: letting go of it is no miss.
        Reached();
        _stepPickAirpods?.CheckEndStep();
        OnDrawnOut.Raise();
        if (_sprite is null)
            Node.Active = false;
        else
        {
            Node.MoveBy(new(0, ClearRise), 0.5f, Ease.OutQuad);
            _sprite.FadeTo(0, 0.5f).Then(() => Node.Active = false);
        }
    }
}
