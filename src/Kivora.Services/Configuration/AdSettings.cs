namespace Kivora.Services;

/// <summary>The keys and unit ids under which advertisements are requested.</summary>
public sealed record AdSettings
{
    public string RewardedUnit { get; init; } = "7ad41e0c92b6f358";
}
