/*
 * Supplies the fields shared by the richer messages. Initializers copy the player's state at
 * building, and the constructor adds the two values that need more than an initializer.
 * ToDictionary, called later, takes the fields through PlainLog and then adds account,
 * installation and device values. Subclasses supply Event, which also names the stored counter
 * behind apiId.
 */
using static Merido.MeridoAnalytics.MessageDecorator;
using static Merido.MeridoCore.MPlayerInfoRepo;

namespace Merido.MeridoAnalytics;

/// <summary>What every message carries: the player as they were when it was built, the device as it is when it is sent.</summary>
public abstract class BaseMeridoLog : PlainLog
{
    [MKey(Name = "appVersion$")]
    public string appVersion = MDeviceInfoRepo.AppVersion;

    [MKey(Name = "abTestingValue$", RemoveIfNull = true)]
    public string? abTestingValue = AbTestingValue;

    [MKey(Name = "abTestingVariable$", RemoveIfNull = true)]
    public string? abTestingVariable = AbTestingVariable;

    [MKey(Name = "retentionDay$")]
    public int retentionDay = RetentionCheckService.Retention;

    /// <summary>
    /// A copy that does not follow later changes; MLevelLog refreshes it when sent.
    /// </summary>
    [MKey(Name = "level$")]
    public int level = MaxPassedLevel;

    public int sessionId = SessionId;
    public string sessionUid = PlayTimeCheckService.SessionUid;
    public int inAppCount;
    public int adCount;
    public int interAdCount = Ad.AdCountOf(AdType.Interstitial);
    public int rewardAdCount = Ad.AdCountOf(AdType.Reward);
    public string uuid = Guid.NewGuid().ToString();
    public decimal inAppLtv;
    public decimal maxInApp;
    public string ltvIsoCurrencyCode = "unknown";

    /// <summary>
    /// Left out of the data while no value is stored.
    /// </summary>
    [MKey(RemoveIfNull = true)]
    public double? adLtv = Ad.AdLtv;

    public long sessionsSum = PlayTimeCheckService.SessionsSum;
    public int activeDays = ActiveDays;
    public int apiId;

    protected BaseMeridoLog()
    {
        // An initializer cannot read other instance fields, so the sum is made here. MAdLog raises
        // it by one for the advertisement being reported.
        adCount = interAdCount + rewardAdCount;
        // Calls the virtual Event before the subclass constructor's body has run, so an override
        // must not depend on fields set there. Each construction uses up a number, even if the
        // message is never sent.
        apiId = GetApiId();
    }

    /// <summary>
    /// PutIfAbsent lets a message's own field win over a value of the same key here. The match is
    /// on the full key with its suffix, so "deviceId" and "deviceId$" would both be kept.
    /// </summary>
    public override Dictionary<string, object?> ToDictionary() =>
        base.ToDictionary()
            .PutIfAbsent(AsDistKey("accountId"), AccountID)
            .PutIfAbsent(AsSortKey("installVersion"), InstallVersion)
            .PutIfAbsent(
                AsSortKey("installDay"),
                MTime.DateToString(RetentionCheckService.FirstLoginDate.ToUniversalTime())
            )
            .PutIfAbsent("deviceId", MDeviceInfoRepo.DeviceId)
            .PutIfAbsent("deviceOs", MDeviceInfoRepo.DeviceOs)
            .PutIfAbsent("deviceName", MDeviceInfoRepo.DeviceName)
            .PutIfAbsent("deviceModel", MDeviceInfoRepo.DeviceModel)
            .PutIfAbsent("screenWidth", MDeviceInfoRepo.ScreenWidth)
            .PutIfAbsent("screenHeight", MDeviceInfoRepo.ScreenHeight)
            .PutIfAbsent("screenDpi", MDeviceInfoRepo.ScreenDpi)
            .PutIfAbsent("deviceGpu", MDeviceInfoRepo.DeviceGpu)
            .PutIfAbsent("deviceCpu", MDeviceInfoRepo.DeviceCpu)
            .PutIfAbsent("language", MDeviceInfoRepo.Language)
            .PutIfAbsentAndNotNull("advertisingId", MeridoAdvertisingId.meridoAdvertisingId)
            .PutIfAbsent("idFv", MDeviceInfoRepo.IDFV);

    /// <summary>Takes the next number of this event on this installation, from 0.</summary>
    protected int GetApiId() =>
        MDataPool.Instance.Compute<int>(Event + "app_id", (stored, last) => stored ? last + 1 : 0);

    /// <summary>
    /// Returns the value if it is zero or more, else 0, so -3 becomes 0. NaN fails the comparison
    /// too and also becomes 0.
    /// </summary>
    protected static T CheckNumberNonNegative<T>(T value, string fieldName)
        where T : INumber<T>
    {
        if (value >= T.Zero)
            return value;
        // Written only in builds with the log symbol; elsewhere the value is replaced silently.
        AnalyticLogger.Instance.Warning($"{fieldName} is {value} and is sent as 0.");
        return T.Zero;
    }
}
