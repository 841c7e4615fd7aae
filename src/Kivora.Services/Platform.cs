namespace Kivora.Services;

/// <summary>
/// Everything the game takes from the device it runs on. The host fills it and installs it; made once the game exists,
/// it can log the files that it had to set aside.
/// </summary>
public sealed record Platform
{
    /// <summary>The platform of the running game.</summary>
    public static Platform Current =>
        Game.Current.Shared<Slot>().Platform
        ?? throw new InvalidOperationException("No platform has been installed in this game.");

    /// <summary>The folder that holds all that the game keeps between runs.</summary>
    public required string DataFolder { get; init; }

    public required Settings Settings { get; init; }
    public required Preferences Preferences { get; init; }

    /// <summary>Random, and made once per data folder: it says nothing about the computer.</summary>
    public required string DeviceId { get; init; }

    public INetwork Network { get; init; } = new FixedNetwork();
    public IBrowser Browser { get; init; } = new RecordingBrowser();

    /// <summary>Null on a device that cannot vibrate.</summary>
    public IVibrator? Vibrator { get; init; }
    public DeviceFacts Device { get; init; } = new();
    public IInstallReferrer InstallReferrer { get; init; } = new NoInstallReferrer();
    public IConsent Consent { get; init; } = new NoConsentNeeded();

    /// <summary>A platform that touches nothing outside <paramref name="dataFolder"/>.</summary>
    /// <exception cref="SettingsException">The folder's settings file is malformed.</exception>
    public static Platform Headless(string dataFolder)
    {
        dataFolder = Path.GetFullPath(dataFolder);
        return new Platform
        {
            DataFolder = dataFolder,
            Settings = Settings.Load(Path.Combine(dataFolder, Settings.FileName)),
            Preferences = new Preferences(Path.Combine(dataFolder, "preferences.json")),
            DeviceId = InstallationId.LoadOrCreate(Path.Combine(dataFolder, "device-id")),
        };
    }

    /// <summary>The platform of a person at a computer, with its real network and browser.</summary>
    /// <exception cref="SettingsException">The folder's settings file is malformed.</exception>
    public static Platform Desktop(string dataFolder) =>
        Headless(dataFolder) with
        {
            Network = new SystemNetwork(),
            Browser = new SystemBrowser(),
            Device = DeviceFacts.OfThisComputer(),
        };

    /// <summary>Makes this the <see cref="Current"/> platform for as long as the game lives.</summary>
    public void Install(Game game)
    {
        game.Shared<Slot>().Platform = this;
        game.Scenes.Persistent.AddChild("Preferences").Add(new PreferenceSaver(Preferences));
    }

    private sealed class Slot
    {
        public Platform? Platform { get; set; }
    }
}
