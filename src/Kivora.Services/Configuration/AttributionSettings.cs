namespace Kivora.Services;

/// <summary>The account under which installs are attributed.</summary>
public sealed record AttributionSettings
{
    public string DevKey { get; init; } = "";
    public string AppId { get; init; } = AppInfo.Identifier;
}
