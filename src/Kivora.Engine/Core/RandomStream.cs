namespace Kivora.Engine;

/// <summary>A repeatable sequence of random numbers. The play's own is <see cref="Dice"/>.</summary>
public sealed class RandomStream(ulong seed)
{
    private ulong state = seed;

    /// <summary>A number from 0 up to 1.</summary>
    public float Value => (Next() >> 40) / (float)(1 << 24);

    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A whole number below <paramref name="max"/>, or <paramref name="min"/> if there is none.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    public bool Chance(float probability) => Value < probability;

    public Vector2 InCircle(float radius = 1) => Angles.Direction(Value * 360) * MathF.Sqrt(Value) * radius;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    /// <summary>A new stream, seeded from this one.</summary>
    public RandomStream Fork() => new(Next());

    private ulong Next()
    {
        var bits = state += 0x9e3779b97f4a7c15;
        bits = (bits ^ bits >> 30) * 0xbf58476d1ce4e5b9;
        bits = (bits ^ bits >> 27) * 0x94d049bb133111eb;
        return bits ^ bits >> 31;
    }
}
