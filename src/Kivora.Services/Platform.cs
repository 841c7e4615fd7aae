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
    public required ConsentRecord ConsentRecord { get; init; }
    public required Journal Journal { get; init; }
    public required IAnalytics Analytics { get; init; }
    public required IAttribution Attribution { get; init; }
    public IAppReview Review { get; init; } = new NoStoreReview();
    public IAudioAds AudioAds { get; init; } = new NoAudioAds();

    /// <summary>Answers from <see cref="Settings"/> unless another service is given.</summary>
    public IRemoteConfig RemoteConfig
    {
        get => field ??= new SettingsRemoteConfig(Settings);
        init;
    }

    /// <summary>A platform that touches nothing outside <paramref name="dataFolder"/>.</summary>
    /// <exception cref="SettingsException">The folder's settings file is malformed.</exception>
    public static Platform Headless(string dataFolder)
    {
        dataFolder = Path.GetFullPath(dataFolder);
        var settings = Settings.Load(Path.Combine(dataFolder, Settings.FileName));
        var preferences = new Preferences(Path.Combine(dataFolder, "preferences.json"));
        var consent = new ConsentRecord(preferences);
        var journal = new Journal(Path.Combine(dataFolder, Journal.FileName), consent);
        return new Platform
        {
            DataFolder = dataFolder,
            Settings = settings,
            Preferences = preferences,
            ConsentRecord = consent,
            Journal = journal,
            Analytics = new JournalAnalytics(journal),
            Attribution = new JournalAttribution(journal),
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
        game.Scenes.Persistent.AddChild("Journal").Add(new JournalSaver(Journal));
    }

    private sealed class Slot
    {
        public Platform? Platform { get; set; }
    }
}
