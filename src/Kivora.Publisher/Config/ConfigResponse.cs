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
}
