using System.Runtime.InteropServices;

namespace Kivora.Services;

/// <summary>A description of the device. The defaults describe a game without a window, and no real computer.</summary>
public sealed record DeviceFacts
{
    /// <summary>The kind of device, never its owner's name for it: servers are told this.</summary>
    public string Name { get; init; } = "Unknown";
    public string Model { get; init; } = "Unknown";
    public string Kind { get; init; } = "Desktop";
    public string OperatingSystem { get; init; } = "Unknown";
    public string Cpu { get; init; } = "Unknown";
    public string Gpu { get; init; } = "Unknown";
    public string GraphicsApi { get; init; } = "Unknown";
    public float Dpi { get; init; } = 96;

    /// <summary>The English name of the system's language.</summary>
    public string Language { get; init; } = "English";

    /// <summary>A computer has none.</summary>
    public string? AdvertisingId { get; init; }

    /// <summary>What can be told about this computer without a window.</summary>
    public static DeviceFacts OfThisComputer() =>
        new()
        {
            // A host name often holds its owner's name.
            Name = $"{SystemName} {RuntimeInformation.OSArchitecture}",
            Model = RuntimeInformation.RuntimeIdentifier,
            OperatingSystem = RuntimeInformation.OSDescription,
            Cpu = RuntimeInformation.OSArchitecture.ToString(),
            Language = LanguageOf(
                Environment.GetEnvironmentVariable("LC_ALL") ?? Environment.GetEnvironmentVariable("LANG")
            ),
        };

    private static string SystemName =>
        System.OperatingSystem.IsLinux() ? "Linux"
        : System.OperatingSystem.IsMacOS() ? "macOS"
        : System.OperatingSystem.IsWindows() ? "Windows"
        : System.OperatingSystem.IsFreeBSD() ? "FreeBSD"
        : "Unknown";

    // The game runs without culture data, so the locale's name is all there is to go by.
    private static string LanguageOf(string? locale) =>
        locale?.Split('_', '.', '-')[0] switch
        {
            null or "" or "C" or "POSIX" or "en" => "English",
            "de" => "German",
            "es" => "Spanish",
            "fr" => "French",
            "it" => "Italian",
            "ja" => "Japanese",
            "ko" => "Korean",
            "pt" => "Portuguese",
            "ru" => "Russian",
            "zh" => "Chinese",
            _ => "Unknown",
        };
}
