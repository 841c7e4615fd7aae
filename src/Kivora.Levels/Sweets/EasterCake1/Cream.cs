namespace Kivora.Easter.MakingCakeLevel;

/// <summary>A dot of cream that grows while the piping bag is over it.</summary>
public sealed class Cream : Component
{
    public required Node _model;
    public required Collider _collider2D;
    public float _inscreaseAmount = 0.01f;

    public EventList OnCreamDone { get; } = new();

    public void DoApplyCream()
    {
        if (!_collider2D.Enabled)
            return;
        _model.Show();
        _model.Scale += new Vector2(_inscreaseAmount);
        if (_model.Scale.X < 1)
            return;
        _model.Scale = Vector2.One;
        _collider2D.Enabled = false;
        OnCreamDone.Raise();
    }
}
