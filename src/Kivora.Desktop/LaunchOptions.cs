using System.Security.Cryptography;
using Kivora.Services;
using SkiaSharp;

namespace Kivora.Desktop;

public sealed record LaunchOptions
{
    public static string UserDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            AppInfo.Name
        );

    public required string DataFolder { get; init; }

    /// <summary>Without a size the window is as tall as fits the screen.</summary>
    public SKSizeI? WindowSize { get; init; }
    public bool Verbose { get; init; }
    public int Seed { get; init; } = RandomNumberGenerator.GetInt32(int.MaxValue);

    /// <inheritdoc cref="GameOptions.Clock"/>
    public TimeProvider? Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// Where the computer has no sound device, the game plays into a silent one that takes samples at a real one's
    /// pace, so that a measure sees what a player with sound has.
    /// </summary>
    public bool SilentSoundWhereNone { get; init; }

    /// <summary>Makes the platform for the data folder. The host adds the window's own devices to it.</summary>
    public Func<string, Platform> MakePlatform { get; init; } = Platform.Desktop;
}
