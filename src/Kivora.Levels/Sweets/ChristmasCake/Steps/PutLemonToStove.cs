namespace Kivora.ChristmasCakeLevel;

/// <summary>The lemon is squeezed over the pot, and its saucer is cleared away.</summary>
public sealed class PutLemonToStove : PourIntoPot
{
    public const string PourClip = "PourLemon";

    private const float ClearTime = 0.5f;

    public required LemonPlate _lemonPlate;
    public required Node _tfLemonPlate;

    /// <summary>Slides off the screen to the left.</summary>
    public required Node _tfPlate;

    protected override DraggableObject Plate => _lemonPlate;
    protected override Node PourPlace => _tfLemonPlate;
    protected override string ClipName => PourClip;
    protected override ESound Sound => ESound.ChristmasCake_Squeeze_Lemon;

    protected override void Reached()
    {
        _tfPlate.MoveXTo(Camera.Main.ViewportToWorld(new(-0.5f, 0)).X, ClearTime);
        Pour();
    }
}
