namespace Kivora.Easter.MakingCakeLevel;

/// <summary>The bowl of filling. The whisk mixes it for as long as it stirs inside.</summary>
public sealed class Bowl : DragAndDropByInterface, IMeasuredWork
{
    /// <summary>Seconds of whisking that mix it.</summary>
    public float _mixTime = 2.5f;
    public required Node[] _goIngredients;
    public required Node _goMixed;

    // The share of the mixing by which what was put in has sunk and melted away, and how far it sinks.
    private const float MeltShare = 0.7f;
    private const float SinkDepth = 0.12f;

    private (Vector2 At, Vector2 Scale)[]? starts;
    private float mixed;
    private bool isMixed;

    public EventList OnDoneMix { get; } = new();

    public float WorkDone => mixed;

    public Node WorkedOn => Node;

    public void DoMixing()
    {
        if (isMixed)
            return;
        mixed = MathF.Min(1, mixed + Time.Delta / _mixTime);
        if (!ESound.RureDore_StirDough.IsPlaying)
            ESound.RureDore_StirDough.Play();
        starts ??= [.. _goIngredients.Select(ingredient => (ingredient.LocalPosition, ingredient.Scale))];
        // What was put in sinks and melts into the cream as it is whisked, gone well before the cream is smooth.
        var melted = MathF.Min(1, mixed / MeltShare);
        foreach (var (ingredient, (at, scale)) in _goIngredients.Zip(starts))
        {
            ingredient.Sprite.Alpha = 1 - melted;
            ingredient.Scale = scale * (1 - 0.6f * melted);
            ingredient.LocalPosition = at + new Vector2(0, -SinkDepth * melted);
        }
        _goMixed.Show();
        _goMixed.Sprite.Alpha = mixed;
        if (mixed < 1)
            return;
        isMixed = true;
        foreach (var ingredient in _goIngredients)
            ingredient.Hide();
        OnDoneMix.Raise();
    }

    protected override void OnDestroy() => ESound.RureDore_StirDough.Stop();
}
