namespace Kivora.Services;

/// <summary>The keys and unit ids under which advertisements are requested.</summary>
public sealed record AdSettings
{
    public string PartnerAppKey { get; init; } = "3b9e2c4a-8d17-4f06-b5a2-e6c18d7f0a43";
    public string RewardedUnit { get; init; } = "7ad41e0c92b6f358";
    public string InterstitialUnit { get; init; } = "e6b2f90a47c81d33";
    public string RectangleUnit { get; init; } = "c3f92e14a8d05b77";
    public string AppOpenUnit { get; init; } = "2c8d5fa1b0e47369";

    /// <summary>The publisher's account and the unit's number.</summary>
    public string NativeUnit { get; init; } = "7719384056612093/4408271593";
    public string AudioIconPlacement { get; init; } = "806427139";
}
