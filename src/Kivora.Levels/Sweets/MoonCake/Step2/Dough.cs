using Kivora.LevelUtilities;

namespace Kivora.RureDoreLevel.Step2;

/// <summary>The kneaded dough. Each few passes of the rolling pin flatten and stretch it further.</summary>
public sealed class Dough : LevelObject<ObjectType>
{
    public EventList OnRollComplete { get; } = new();

    public required SpriteRenderer _spriteRenderer;
    public required BoxCollider _boxCollider2D;

    /// <summary>Passes of the rolling pin for one stage.</summary>
    public float _rollCompleteProgress = 2;

    /// <summary>The stage at which the dough is rolled out.</summary>
    public int _maxRollStep = 3;

    public float _rolledDoughBoxColliderSizeY = 11;
    public required Sprite _rolledSprite;

    private int _curRollProgress;
    private int _rollStep;

    /// <summary>One pass of the rolling pin over the dough.</summary>
    public void OnRollRollingPin()
    {
        _curRollProgress++;
        if (_curRollProgress < _rollCompleteProgress)
            return;
        _curRollProgress = 0;
        _rollStep++;
        if (_rollStep == 1)
        {
            _spriteRenderer.Sprite = _rolledSprite;
            Node.Scale3 = new(1.3f, 0.4f, 1);
            _boxCollider2D.Size = _boxCollider2D.Size with { Y = _rolledDoughBoxColliderSizeY };
        }
        if (_rollStep == 2)
            Node.ScaleYTo(0.8f, 0.2f);
        if (_rollStep == _maxRollStep)
        {
            Node.Y = 1;
            Node.ScaleYTo(1.3f, 0.2f);
            OnRollComplete.Raise();
        }
    }
}
