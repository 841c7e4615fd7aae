namespace Kivora.Engine;

/// <summary>The play's random numbers: the same seed gives the same throws.</summary>
public static class Dice
{
    public static RandomStream Stream => Game.Current.PlayRandom;

    /// <summary>For what is only looked at, so that decoration never changes the play's throws.</summary>
    public static RandomStream Cosmetic => Game.Current.CosmeticRandom;

    /// <inheritdoc cref="RandomStream.Value"/>
    public static float Value => Stream.Value;

    public static float Range(float min, float max) => Stream.Range(min, max);

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int min, int max) => Stream.Range(min, max);

    public static Vector2 InCircle(float radius = 1) => Stream.InCircle(radius);

    public static T Pick<T>(IReadOnlyList<T> items) => Stream.Pick(items);

    public static void Shuffle<T>(IList<T> items) => Stream.Shuffle(items);
}
