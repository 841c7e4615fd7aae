namespace Kivora.Engine;

/// <summary>A track's value at a time, written as <c>(0.5f, value)</c> or <c>(0.5f, value, Ease.OutBack)</c>.</summary>
/// <param name="Ease">How the value is approached from the key before.</param>
public readonly record struct Key<T>(float Time, T Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Key<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Key<T>((float Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}
