namespace Kivora.Levels.Tests;

/// <summary>Plays every level. A failure is repeated with the playtest tool's <c>run</c> or <c>monkey</c> and the same seed.</summary>
public sealed class CatalogueTests
{
    public static TheoryData<string> Slugs => [.. Catalogue.Entries.Select(level => level.Slug)];

    public static TheoryData<string, int> SlugsAndSeeds =>
        [.. from level in Catalogue.Entries from seed in Enumerable.Range(1, 3) select (level.Slug, seed)];

    [Theory(SkipTestWithoutData = true), MemberData(nameof(Slugs))]
    public void A_careful_player_wins(string slug) => Passes(Headless.Run(Level(slug), new()));

    [Theory(SkipTestWithoutData = true), MemberData(nameof(SlugsAndSeeds))]
    public void A_clumsy_player_wins(string slug, int seed) =>
        Passes(Headless.Run(Level(slug), new() { IsClumsy = true, Seed = seed }));

    /// <summary>Seeds that once found a fault, kept so that it stays mended.</summary>
    [Theory]
    [InlineData("candied-fruit", 65537)]
    [InlineData("moon-cake", 161803)]
    public void A_clumsy_player_wins_where_one_once_lost(string slug, int seed) =>
        Passes(Headless.Run(Level(slug), new() { IsClumsy = true, Seed = seed }));

    [Theory(SkipTestWithoutData = true), MemberData(nameof(Slugs))]
    public void The_monkey_breaks_nothing(string slug) => Passes(Headless.RunMonkey(Level(slug), new()));

    /// <summary>Repeated with the playtest tool's <c>check</c>, which names each level, step and node at fault.</summary>
    [Theory(SkipTestWithoutData = true), MemberData(nameof(Slugs))]
    public void The_rules_hold_for_a_stranger(string slug) =>
        Holds(RulesCheck.Run(Level(slug), parts: RulesCheck.Parts.Watch | RulesCheck.Parts.Mistakes));

    [Theory(SkipTestWithoutData = true), MemberData(nameof(Slugs))]
    public void Doing_only_what_the_idle_hand_shows_wins(string slug) =>
        Holds(RulesCheck.Run(Level(slug), parts: RulesCheck.Parts.Hand));

    /// <summary>Repeated with the playtest tool's <c>bench</c>, which measures the same in the real window.</summary>
    [Theory(SkipTestWithoutData = true), MemberData(nameof(Slugs))]
    public void A_level_at_rest_makes_no_garbage(string slug)
    {
        var bytes = Headless.RestingBytes(Level(slug));
        Assert.True(
            bytes <= Bounds.MostRestingBytes,
            $"A resting frame allocates {bytes} bytes, over {Bounds.MostRestingBytes}."
        );
    }

    [Theory(SkipTestWithoutData = true), MemberData(nameof(Slugs))]
    public void It_has_hints(string slug)
    {
        using var game = new Game();
        Assert.NotEmpty(Level(slug).Hints());
    }

    private static LevelEntry Level(string slug) => Catalogue.Entries.Single(level => level.Slug == slug);

    private static void Holds(RulesReport report) => Assert.True(report.Passes, report.Describe());

    private static void Passes(Outcome outcome) =>
        Assert.True(outcome.Failure is null, $"{outcome.Failure}\n{string.Join('\n', outcome.Files)}");
}
