/// <summary>The framework's general helpers.</summary>
public static partial class FrameWorkUtility
{
    /// <summary>One element at random. An empty sequence throws.</summary>
    public static T PickRandom<T>(this IEnumerable<T> source) => source.PickRandom(1).Single();

    /// <summary>Up to <paramref name="count"/> different elements in random order; the source stays as it is.</summary>
    public static IEnumerable<T> PickRandom<T>(this IEnumerable<T> source, int count) => Shuffle(source).Take(count);

    /// <summary>A random permutation. Not an extension, as LINQ has one of this name that ignores the game's seed.</summary>
    public static IEnumerable<T> Shuffle<T>(IEnumerable<T> source) => [.. source.OrderBy(_ => Dice.Value)];

    /// <summary>Shuffles in place.</summary>
    public static void Shuffle<T>(IList<T> list) => Dice.Stream.Fork().Shuffle(list);

    /// <summary>True with the given probability.</summary>
    public static bool GetRating(float chance) => Dice.Value <= chance;

    /// <summary>The value of that name, ignoring case.</summary>
    /// <exception cref="ArgumentException">No value has the name.</exception>
    public static T ToEnum<T>(this string text)
        where T : struct, Enum => Enum.Parse<T>(text, ignoreCase: true);

    /// <inheritdoc cref="ToEnum"/>
    public static T ParseEnum<T>(string text)
        where T : struct, Enum => text.ToEnum<T>();
}
