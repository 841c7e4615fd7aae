/*
 * Holds the values for advertisements and start-up that a remote service can change, and keeps a
 * copy in the preferences. InitializeFirebase loads that copy, gives it to the service as defaults
 * and starts a fetch, whose result reaches FetchComplete. On success the fetched values are
 * activated, and RefrectProperties copies them into the fields and saves them. The Tunings table
 * drives all of these steps, with one entry of key, default and accessors per field.
 */
using Kivora.Core;
using Kivora.Services;

/// <summary>The remotely tuned values. Each field's name is also its key, at the service and in the preferences.</summary>
public sealed class RemoteConfigControl : RunService<RemoteConfigControl>
{
    /// <summary>
    /// Serves both as the default of every switch and as the number under which a true one is
    /// stored.
    /// </summary>
    private const int On = 1;

    /// <summary>
    /// A new value needs a field and an entry here; loading, defaults, fetching and saving then
    /// include it. Since the keys come from nameof, renaming a field also changes its key, and
    /// values stored under the old name are no longer found.
    /// </summary>
    private static readonly Tuning[] Tunings =
    [
        new(
            nameof(time_load_startapp),
            6,
            c => c.time_load_startapp,
            (c, value) => c.time_load_startapp = value,
            Settings.LongestLoading
        ),
        new(nameof(ads_interval), 25, c => c.ads_interval, (c, value) => c.ads_interval = value),
        Switch(nameof(show_collap_ad), c => c.show_collap_ad, (c, on) => c.show_collap_ad = on),
        Switch(nameof(show_open_ads), c => c.show_open_ads, (c, on) => c.show_open_ads = on),
        Switch(nameof(show_native_admob), c => c.show_native_admob, (c, on) => c.show_native_admob = on),
        new(
            nameof(time_reload_collap_ad),
            30,
            c => c.time_reload_collap_ad,
            (c, value) => c.time_reload_collap_ad = value
        ),
        Switch(nameof(ad_on_off), c => c.ad_on_off, (c, on) => c.ad_on_off = on),
        Switch(nameof(show_mrec_collap), c => c.show_mrec_collap, (c, on) => c.show_mrec_collap = on),
    ];

    /// <summary>
    /// These initial values hold until LoadData runs and repeat the defaults in Tunings, so change
    /// both together. The exception is ad_on_off, which starts as false but becomes true on loading
    /// if nothing is cached.
    /// </summary>
    public int time_load_startapp = 6;
    public int ads_interval = 25;
    public int time_reload_collap_ad = 30;
    public bool show_collap_ad = true;
    public bool show_open_ads = true;
    public bool show_native_admob = true;
    public bool show_mrec_collap = true;

    /// <summary>Governs the rectangle and the native advertisements. Off until the cache has been loaded.</summary>
    public bool ad_on_off;

    public required GoogleMobileAdsConsentController googleMobileAdsConsent;
    public required IRemoteConfig service;
    public Action? OnFetchDone;
    public bool isDataFetched;
    public bool isFirebaseInitialized;

    protected override bool ReplacesEarlier => true;

    /// <summary>Loads the cached values, makes them the service's defaults, and fetches.</summary>
    public void InitializeFirebase()
    {
        // Has to come first, because the defaults on the next line are read from the fields. In
        // the other order the service would be given the initial values instead of the cached
        // ones.
        LoadData();
        service.SetDefaults(Tunings.ToDictionary(tuning => tuning.Key, tuning => (double)tuning.Get(this)));
        Log.Info("RemoteConfig configured and ready!");
        isFirebaseInitialized = true;
        FetchDataAsync();
    }

    public void LoadData()
    {
        var preferences = Platform.Current.Preferences;
        foreach (var tuning in Tunings)
        {
            // A key that was never saved gives the table's default, such as 25 for ads_interval.
            var stored = preferences.GetInt(tuning.Key, tuning.Default);
            // A stored number above the limit leaves the field as it was, and its key is set
            // aside.
            if (tuning.Fits(stored))
                tuning.Set(this, stored);
            else
                preferences.SetAside(tuning.Key, $"it is more than {tuning.Most}");
        }
    }

    /// <summary>
    /// Writes what the fields hold now, with switches as 0 or 1, so a field whose fetched value was
    /// refused is saved with its former value.
    /// </summary>
    public void SaveData()
    {
        foreach (var tuning in Tunings)
            Platform.Current.Preferences.SetInt(tuning.Key, tuning.Get(this));
    }

    public void FetchDataAsync()
    {
        Log.Info("Fetching data...");
        service.Fetch(TimeSpan.Zero, FetchComplete);
    }

    /// <summary>The consent request follows, whatever the outcome.</summary>
    public void FetchComplete(Task fetchTask)
    {
        Log.Info(
            fetchTask.IsCanceled ? "Fetch canceled."
            : fetchTask.IsFaulted ? "Fetch encountered an error."
            : "Fetch completed successfully!"
        );
        // The service's own status decides what happens next; the state of the task is only
        // logged.
        var info = service.Info;
        switch (info.Status)
        {
            case FetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
            case FetchStatus.Throttled:
                Log.Info($"Fetch throttled until {info.ThrottledEndTime}");
                break;
            case FetchStatus.Error:
                Log.Info("Fetch failed for unknown reason");
                break;
            case FetchStatus.Success:
                // Must precede RefrectProperties, which reads the active values and not those
                // merely fetched.
                service.Activate();
                Log.Info($"Remote data loaded and ready (last fetch time {info.FetchTime}).");
                RefrectProperties();
                break;
        }
        // Runs for every status, so being called does not tell a listener that new values have
        // come. On this path only a success sets isDataFetched, and nothing here clears it again.
        OnFetchDone?.Invoke();
        googleMobileAdsConsent.StartRequest();
    }

    /// <summary>Takes the service's active values, and caches them.</summary>
    public void RefrectProperties()
    {
        foreach (var tuning in Tunings)
        {
            // The cast cuts off decimals, so 25.9 becomes 25. The var pattern matches any number
            // and only gives it a name; Fits alone decides, and a refused value leaves the field
            // unchanged.
            if ((int)service.GetNumber(tuning.Key) is var value && tuning.Fits(value))
                tuning.Set(this, value);
        }
        // Comes after the loop, so that the next start loads the values just taken.
        SaveData();
        isDataFetched = true;
        Log.Error("============================ REQUEST UMP");
    }

    /// <summary>
    /// Lets a bool field share the table of whole numbers. Anything but 0 turns it on: a fetched 2
    /// sets true, and is then saved as 1.
    /// </summary>
    private static Tuning Switch(
        string key,
        Func<RemoteConfigControl, bool> get,
        Action<RemoteConfigControl, bool> set
    ) => new(key, On, c => get(c) ? On : 0, (c, value) => set(c, value != 0));

    /// <summary>A value above <see cref="Most"/> is not taken, nor kept.</summary>
    private sealed record Tuning(
        string Key,
        int Default,
        Func<RemoteConfigControl, int> Get,
        Action<RemoteConfigControl, int> Set,
        int Most = int.MaxValue
    )
    {
        /// <summary>
        /// The limit itself still fits. Without a given Most every int passes, so only
        /// time_load_startapp, limited by Settings.LongestLoading, can be refused.
        /// </summary>
        public bool Fits(int value) => value <= Most;
    }
}
