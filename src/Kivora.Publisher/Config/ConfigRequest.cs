using static Merido.MeridoCore.MPlayerInfoRepo;

namespace Merido.MeridoCore;

/// <summary>Describes the player and the device to the configuration service. Its fields are the request's body.</summary>
public sealed class ConfigRequest
{
    /// <summary>A configuration is a few dozen keys: a longer reply is refused.</summary>
    public const int LargestReply = 256 << 10;

    public readonly string? runningAbTesting = MConfigRepo.RunningAbTesting;
    public readonly string packageName = MDeviceInfoRepo.PackageName;
    public readonly IReadOnlyDictionary<string, object?> abTestingConfigs = MConfigRepo.TestingConfigs;
    public readonly IReadOnlyDictionary<string, string?> campaignMeta = MConfigRepo.CampaignMeta;

    public readonly Dictionary<string, object?> properties = new()
    {
        ["platform"] = MDeviceInfoRepo.Platform,
        ["appversion"] = MDeviceInfoRepo.AppVersion,
        ["deviceId"] = MDeviceInfoRepo.DeviceId,
        ["deviceName"] = MDeviceInfoRepo.DeviceName,
        ["deviceOs"] = MDeviceInfoRepo.DeviceOs,
        ["firstLogin"] = FirstLogInMillis,
        ["installVersion"] = InstallVersion,
        ["accountId"] = AccountID,
        ["level"] = MaxPassedLevel,
        ["adLtv"] = Ad.AdLtv,
        ["interAdCount"] = Ad.AdCountOf(AdType.Interstitial),
        ["rewardAdCount"] = Ad.AdCountOf(AdType.Reward),
        ["inAppCount"] = 0,
        ["inAppMax"] = 0m,
        ["inAppTotal"] = 0m,
        ["inAppCurrency"] = "unknown",
        ["retentionDay"] = MTime.DateSinceEpoch(MTime.CurrentTimeMillis()) - MTime.DateSinceEpoch(FirstLogInMillis),
    };

    public ConfigRequest()
    {
        foreach (var (name, value) in SelfDefine.Properties)
            properties[name] = value;
    }

    /// <summary>Null while no configuration server is set.</summary>
    public static string? ServerURL =>
        PublisherKit.Current.ConfigUrl("/kapigateway/abtestingservice/sdk-request/get-config");

    /// <summary>Posts the request and blocks. Anything but a readable reply throws.</summary>
    public ConfigResponse Connect()
    {
        var reply = new HttpRequest
        {
            RequestType = HttpMethod.Post,
            URL = ServerURL ?? throw new MSdkException("No configuration server is set."),
            JsonBody = JsonUtil.ToJson(this),
            MaxReplyBytes = LargestReply,
        }.InvokeOrThrow();
        return JsonUtil.FromJson<ConfigResponse>(reply) ?? throw new MSdkException("The reply holds no configuration.");
    }
}
