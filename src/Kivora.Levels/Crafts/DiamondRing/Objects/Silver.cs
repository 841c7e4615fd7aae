namespace Kivora.DiamondRingLevel;

/// <summary>A scrap of silver, loose in its dish or placed in the pan, where it warms and glows before it melts.</summary>
public sealed class Silver : Component
{
    /// <summary>Pairs a loose piece with its twin in the pan.</summary>
    public int _id;
    public Collider? _collider2D;
    public required SpriteRenderer _model;
    public SpriteRenderer? _model2;
    public SpriteRenderer? _model3;

    public int Id => _id;
    public Collider Colider2D => _collider2D ??= Node.Require<Collider>();
    public SpriteRenderer Model => _model;
    public SpriteRenderer? Model2 => _model2;
    public SpriteRenderer? Model3 => _model3;

    public void SetAlphaModel1(float alpha) => _model.Alpha = alpha;

    public void SetAlphaModel2(float alpha)
    {
        if (_model2 is not null)
            _model2.Alpha = alpha;
    }

    public void SetAlphaModel3(float alpha)
    {
        if (_model3 is not null)
            _model3.Alpha = alpha;
    }
}
