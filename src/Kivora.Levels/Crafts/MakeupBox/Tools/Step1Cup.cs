namespace Kivora.Veltor.Level2;

/// <summary>Marks a cup's collider with the colour it takes.</summary>
public sealed class Step1Cup : Component
{
    public ItemColorType Type;
}
