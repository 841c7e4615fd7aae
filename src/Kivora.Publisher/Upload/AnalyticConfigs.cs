namespace Merido.MeridoAnalytics;

/// <summary>Holds the analytics switches, which change only once an update has been announced on the main thread.</summary>
public static class AnalyticConfigs
{
    public static AnalyticConfig Instance => State.Instance.Config;

    public static void AssignEvent() =>
        MeridoConfig.OnUpdateFromNet += (_, _) =>
            State.Instance.Config = MeridoConfig.Instance<AnalyticConfig>().KeptAtHome();

    private sealed class State : MSingleton<State>
    {
        public volatile AnalyticConfig Config = MeridoConfig.Instance<AnalyticConfig>().KeptAtHome();
    }
}
