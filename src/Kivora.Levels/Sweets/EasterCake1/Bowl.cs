namespace Kivora.Easter.MakingCakeLevel;

/// <summary>The bowl of filling. The whisk mixes it for as long as it stirs inside.</summary>
public sealed class Bowl : DragAndDropByInterface
{
    /// <summary>Seconds of whisking that mix it.</summary>
    public float _mixTime = 2.5f;
    public required Node[] _goIngredients;
    public required Node _goMixed;

    private float mixed;
    private bool isMixed;

    public EventList OnDoneMix { get; } = new();

    public void DoMixing()
    {
        if (isMixed)
            return;
        mixed = MathF.Min(1, mixed + Time.Delta / _mixTime);
        if (!ESound.RureDore_StirDough.IsPlaying)
            ESound.RureDore_StirDough.Play();
        foreach (var ingredient in _goIngredients)
            ingredient.Sprite.Alpha = 1 - mixed;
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
