using System.Globalization;

namespace Merido.MeridoCore;

/// <summary>The configuration service's reply, which is also the stored configuration.</summary>
public sealed class ConfigResponse
{
    public string? runningAbTesting;
    public string[]? abTestingFields;
    public Dictionary<string, string?>? campaignMeta;
    public Dictionary<string, object?>? configs;

    internal Dictionary<string, object?> Configs => configs ??= [];
    internal Dictionary<string, string?> CampaignMeta => campaignMeta ??= [];
    internal string[] AbTestingField => abTestingFields ??= [];

    /// <summary>The entries that belong to the running test, in the order in which it lists them.</summary>
    public Dictionary<string, object?> TestingConfigs() =>
        AbTestingField
            .OfType<string>()
            .Distinct()
            .Where(Configs.ContainsKey)
            .ToDictionary(key => key, key => Configs[key]);

    public Dictionary<string, object?> NonTestConfigs() =>
        Configs.ExceptBy(AbTestingField, entry => entry.Key).ToDictionary();

    /// <summary>The longest test name, field name or field value that is kept, in characters.</summary>
    internal const int LongestTestText = 64;

    /// <summary>The most fields of a test that are kept.</summary>
    internal const int MostTestFields = 16;

    /// <summary>
    /// The running test's name, fields and values travel with every message, so a name, field or value longer than
    /// <see cref="LongestTestText"/>, and the fields past <see cref="MostTestFields"/>, are dropped from the test. A
    /// dropped field stays in the configuration. Answers what was dropped, in words; empty when nothing was.
    /// </summary>
    internal string KeepTestWithinBounds()
    {
        var dropped = new List<string>();
        if (runningAbTesting is { Length: > LongestTestText } name)
        {
            dropped.Add($"the test's name of {name.Length} characters");
            runningAbTesting = null;
        }
        var fields = AbTestingField;
        var kept = fields.Where(field => field is { Length: <= LongestTestText } && FitsInTest(field)).ToArray();
        if (kept.Length < fields.Length)
            dropped.Add(
                $"{fields.Length - kept.Length} of its fields or values longer than {LongestTestText} characters"
            );
        if (kept.Length > MostTestFields)
        {
            dropped.Add($"{kept.Length - MostTestFields} fields past the first {MostTestFields}");
            kept = kept[..MostTestFields];
        }
        abTestingFields = kept;
        return string.Join(", ", dropped);
    }

    private bool FitsInTest(string field) =>
        !Configs.TryGetValue(field, out var value)
        || string.Create(CultureInfo.InvariantCulture, $"{value}").Length <= LongestTestText;
}
