namespace Kivora.Easter.MakingCakeLevel;

/// <summary>A swirl of cream that grows while the piping bag is over it, and grows whole when the bag is let go there.</summary>
public sealed class Cream : Component, IMeasuredWork
{
    public required Node _model;
    public required Collider _collider2D;
    public float _inscreaseAmount = 0.01f;

    /// <summary>Seconds that a swirl takes to grow whole from nothing once the bag is let go over it.</summary>
    private const float WholeTime = 0.6f;

    private bool growing;

    public EventList OnCreamDone { get; } = new();

    public float WorkDone =>
        !_collider2D.Enabled ? 1
        : _model.Active ? Math.Clamp(_model.Scale.X, 0, 1)
        : 0;

    public Node WorkedOn => _model;

    /// <summary>Growing whole, after the bag was let go over it.</summary>
    public bool IsGrowing => growing;

    public void DoApplyCream()
    {
        if (!_collider2D.Enabled || growing)
            return;
        _model.Show();
        _model.Scale += new Vector2(_inscreaseAmount);
        if (_model.Scale.X < 1)
            return;
        Done();
    }

    public void FillWhole()
    {
        if (!_collider2D.Enabled || growing)
            return;
        growing = true;
        _model.Show();
        ESound.emc_xitkem.Play();
        _model.ScaleTo(1, WholeTime * (1 - _model.Scale.X), Ease.OutQuad).Then(Done);
    }

    private void Done()
    {
        growing = false;
        _model.Scale = Vector2.One;
        _collider2D.Enabled = false;
        OnCreamDone.Raise();
    }
}
