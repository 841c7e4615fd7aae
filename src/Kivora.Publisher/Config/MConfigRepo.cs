namespace Merido.MeridoCore;

/// <summary>The configuration in force: the last reply, from this run or an earlier one.</summary>
public static class MConfigRepo
{
    public const string Config = "MERIDO_CONFIG_VER_2_";

    public static string? RunningAbTesting => Response.runningAbTesting;
    public static IReadOnlyDictionary<string, string?> CampaignMeta => Response.CampaignMeta;
    public static IReadOnlyDictionary<string, object?> Configs => Response.Configs;
    public static IReadOnlyDictionary<string, object?> TestingConfigs => Response.TestingConfigs();
    public static IReadOnlyDictionary<string, object?> NonTestConfigs => Response.NonTestConfigs();

    private static ConfigResponse Response => State.Instance._response;

    public static void Save(ConfigResponse response)
    {
        State.Instance._response = Bounded(response);
        MDataPool.Instance.Save(Config, response);
    }

    /// <summary>The response, with what of its test could swell every message dropped, in one line.</summary>
    private static ConfigResponse Bounded(ConfigResponse response)
    {
        if (response.KeepTestWithinBounds() is { Length: > 0 } dropped)
            Log.Alert($"The configuration's test keeps within bounds: dropped {dropped}");
        return response;
    }

    private sealed class State : MSingleton<State>
    {
        public volatile ConfigResponse _response = Bounded(
            MDataPool.Instance.GetOrDefault<ConfigResponse?>(Config, null) ?? new()
        );
    }
}
