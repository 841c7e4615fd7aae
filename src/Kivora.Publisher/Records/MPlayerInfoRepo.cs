/*
 * Reads and writes the player's record through the data pool, so that it outlasts a run of the
 * game. Several values are fixed by their first read, which stores a starting value: the first
 * log-in, the install version and the active days. The day counts derive from the first log-in, so
 * changing that moves them too. Session number and advertising counts also sit in objects shared
 * through the running kit, which spare repeated work and end with it.
 */
namespace Merido.MeridoCore;

/// <summary>What the kit knows about the player. Every value lives in the data pool.</summary>
public static class MPlayerInfoRepo
{
    private const string CreateDateKey = "CREATE_DATE";
    private const string SessionCountKey = "Session_Count";
    private const string Prefix = "Analytic_SDK_Data_";
    private const string AccountKey = Prefix + "Account_ID_Key";
    private const string MaxLevelKey = Prefix + "Max_Level";
    private const string ActiveDaysKey = Prefix + "Active_Days";
    private const string InstallVersionKey = Prefix + "Install_Version";

    /// <summary>
    /// The first read stores the current time as the first log-in, and later reads return that same
    /// moment.
    /// </summary>
    public static long FirstLogInMillis
    {
        get => Pool.GetOrSet(CreateDateKey, MTime.CurrentTimeMillis());
        set => Pool.Save(CreateDateKey, value);
    }

    /// <summary>
    /// Converted with the device's present time zone, so the calendar date can shift when the
    /// player travels.
    /// </summary>
    public static DateTime FirstLogInDateTime =>
        DateTimeOffset.FromUnixTimeMilliseconds(FirstLogInMillis).LocalDateTime;

    public static DateTime FirstLoginDate => FirstLogInDateTime.Date;

    /// <summary>
    /// Falls back to the device id without storing it, so until an account is set this follows
    /// MDeviceInfoRepo.DeviceId.
    /// </summary>
    public static string AccountID
    {
        get => Pool.GetOrDefault(AccountKey, MDeviceInfoRepo.DeviceId);
        set => Pool.Save(AccountKey, value);
    }

    /// <summary>Counts the starts of the game, from 1.</summary>
    public static int SessionId => PublisherKit.Current.Shared<Session>().Id;

    /// <summary>Only ever rises: a lower value is ignored.</summary>
    public static int MaxPassedLevel
    {
        get => Pool.GetOrSet(MaxLevelKey, 0);
        set => Pool.Compute<int>(MaxLevelKey, (_, stored) => Math.Max(stored, value));
    }

    /// <summary>
    /// Without a stored count, the first read starts from the days since the first log-in: 0 on the
    /// first day, 5 for a player who first came five days ago. RetentionCheckService then adds one
    /// for each new day.
    /// </summary>
    public static int ActiveDays
    {
        get => Pool.GetOrSet(ActiveDaysKey, DaysSinceFirstLogin);
        set => Pool.Save(ActiveDaysKey, value);
    }

    /// <summary>
    /// Stores the application's version at the first read, so later updates leave it unchanged.
    /// </summary>
    public static string InstallVersion
    {
        get => Pool.GetOrSet(InstallVersionKey, MDeviceInfoRepo.AppVersion);
        set => Pool.Save(InstallVersionKey, value);
    }

    public static string? AbTestingVariable => MeridoConfig.RunningAbTesting;

    public static string AbTestingValue => MeridoConfig.AbTestingString;

    /// <summary>
    /// Counts midnights passed, not full 24 hours: from 23:50 to 00:10 the next day is 1. A clock
    /// set to before the first log-in gives 0 rather than a negative number.
    /// </summary>
    internal static int DaysSinceFirstLogin => Math.Max(0, (MTime.Now.Date - FirstLoginDate).Days);

    private static MDataPool Pool => MDataPool.Instance;

    public static class Ad
    {
        private const string LtvKey = Prefix + "Ad_Ltv";

        /// <summary>The advertising lifetime value last reported.</summary>
        public static double? AdLtv
        {
            get => Pool.GetOrDefault<double?>(LtvKey, null);
            set => Pool.Save(LtvKey, value);
        }

        /// <summary>
        /// Belongs to the running kit, so the next game starts with an empty cache and reads the
        /// pool again.
        /// </summary>
        private static MConcurrentDict<AdType, int> Cache =>
            PublisherKit.Current.Shared<MConcurrentDict<AdType, int>>();

        /// <summary>
        /// The enum member's name is part of the stored key, as in
        /// "Analytic_SDK_Data_Reward_Ad_Count". Renaming a member would orphan its count.
        /// </summary>
        public static string KeyOf(AdType type) => $"{Prefix}{type}_Ad_Count";

        public static int AdCountOf(AdType type) =>
            Cache.ComputeIfAbsent(type, () => Pool.GetOrSet(KeyOf(type), 0)).Value;

        public static void SetAdCountOf(AdType type, int value) => Update(type, _ => value);

        public static int IncrementAdCount(AdType type) => Update(type, count => count + 1);

        /// <summary>
        /// Applies the change to the pool's count rather than the cached one, then caches the
        /// result, so both hold the same number.
        /// </summary>
        private static int Update(AdType type, Func<int, int> change) =>
            Cache.Compute(type, (_, _) => Pool.Compute<int>(KeyOf(type), (_, count) => change(count)));
    }

    /// <summary>Free properties that travel with every configuration request.</summary>
    public static class SelfDefine
    {
        private const string Key = Prefix + "Self_Define_Properties";

        /// <summary>A copy: changing it stores nothing.</summary>
        public static Dictionary<string, object?> Properties
        {
            get => Pool.GetOrDefault<Dictionary<string, object?>?>(Key, null) ?? [];
            // Replaces the whole set, where the methods below change single entries.
            set => Pool.Save(Key, value);
        }

        public static void AddProperty(string name, object? value) => Change(stored => stored[name] = value);

        public static void AddProperties(IReadOnlyDictionary<string, object?> properties) =>
            Change(stored =>
            {
                foreach (var (name, value) in properties)
                    stored[name] = value;
            });

        public static void RemoveProperty(string name) => RemoveProperties([name]);

        /// <summary>
        /// Names that are not stored are skipped.
        /// </summary>
        public static void RemoveProperties(IEnumerable<string> names) =>
            Change(stored =>
            {
                foreach (var name in names)
                    stored.Remove(name);
            });

        public static void Clear() => Pool.Delete(Key);

        /// <summary>
        /// Every edit loads the stored set, or an empty one if there is none, changes it and hands
        /// it back to the pool. Editing the copy from Properties would skip that last step.
        /// </summary>
        private static void Change(Action<Dictionary<string, object?>> change) =>
            Pool.Compute<Dictionary<string, object?>>(
                Key,
                (_, stored) =>
                {
                    change(stored ??= []);
                    return stored;
                }
            );
    }

    /// <summary>
    /// The kit makes one instance at the first read of SessionId, and making it raises the stored
    /// count. Later reads in the same game therefore return the same number.
    /// </summary>
    private sealed class Session
    {
        public int Id { get; } = Pool.Compute<int>(SessionCountKey, (_, count) => count + 1);
    }
}
