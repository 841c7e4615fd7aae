using Kivora.Config;
using Kivora.Core;

namespace Kivora.Testing;

/// <summary>A small catalogue of <see cref="TinyLevel"/>s, with gaps in its ids as the real one may have.</summary>
public static class TestLevels
{
    /// <summary>Open on a first start. The levels 1, 2 and 9 follow it on its tab.</summary>
    public static LevelEntry First { get; } = Tiny(11, Category.Cleaning);

    /// <summary>Open on a first start, and the only level of its tab.</summary>
    public static LevelEntry WithHearts { get; } = Tiny(12, Category.MasterChef) with { UseHeart = true };

    /// <summary>Open on a first start. One more seasonal level follows it.</summary>
    public static LevelEntry Seasonal { get; } = Tiny(1, Category.HappyFestival, LevelType.Easter);

    public static IReadOnlyList<LevelEntry> All { get; } =
    [
        First,
        Tiny(1, Category.Cleaning),
        Tiny(2, Category.Cleaning),
        Tiny(9, Category.Cleaning),
        WithHearts,
        Tiny(3, Category.Treatment),
        Seasonal,
        Tiny(2, Category.HappyFestival, LevelType.Easter),
    ];

    public static LevelEntry Tiny(int id, Category category, LevelType type = LevelType.Normal) =>
        new(id, $"tiny-{type}-{id}".ToLowerInvariant(), category, "TestLevel", TinyLevel.Build)
        {
            Type = type,
            Sheets = ["table"],
            Hints = () => [TinyLevel.Sheet["right"], TinyLevel.Sheet["wrong"]],
        };
}
