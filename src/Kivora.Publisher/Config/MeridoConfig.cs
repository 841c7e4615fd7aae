using System.Collections;
using System.Text.Json;

namespace Merido.MeridoCore;

/// <summary>A typed view of the A/B configuration: each public field takes the value of the key of its name.</summary>
public abstract class MeridoConfig
{
    /// <summary>Raised on the main thread once this run's reply is in force.</summary>
    public static event EventHandler? OnUpdateFromNet
    {
        add => State.Instance.Updated += value;
        remove => State.Instance.Updated -= value;
    }

    public static ExecState UpdateFromNet => State.Instance.UpdateFromNet;

    public static string? RunningAbTesting => MConfigRepo.RunningAbTesting;

    /// <summary>The running test's values, as in "x:1_y:b".</summary>
    public static string AbTestingString
    {
        get
        {
            var state = State.Instance;
            lock (state.Locker)
                return state._abTestString ??= string.Join(
                    '_',
                    MConfigRepo.TestingConfigs.Select(entry =>
                        FormattableString.Invariant($"{entry.Key}:{entry.Value}")
                    )
                );
        }
    }

    public static T Instance<T>()
        where T : MeridoConfig, new() => (T)State.Instance.Cache.ComputeIfAbsent(typeof(T), CreateInstance<T>).Value!;

    private static T CreateInstance<T>()
        where T : MeridoConfig, new()
    {
        var configs = MConfigRepo.Configs.Where(entry => entry.Value is not null).ToDictionary();
        try
        {
            return configs.Count == 0 ? new T() : JsonUtil.FromJson<T>(JsonUtil.ToJson(configs)) ?? new T();
        }
        catch (JsonException failure)
        {
            Log.Error($"The configuration does not fit {typeof(T).Name}, whose defaults apply: {failure.Message}");
            return new T();
        }
    }

    /// <summary>The start-up plug-in that fetches the configuration. However that ends, the start goes on.</summary>
    public sealed class MConfigInit : IMInit
    {
        public IEnumerator Init()
        {
            // Without a server no thread is involved, so the start takes the same frames in every run.
            if (ConfigRequest.ServerURL is null)
                yield break;

            // The request describes the player, so it waits for the consent form, and a no keeps it at home.
            while (PublisherKit.Current.Consent is null)
                yield return null;
            if (PublisherKit.Current.Consent == false)
                yield break;

            var update = new UnitAction(UpdateFromWeb);
            update.Schedule();
            while (!update.Done && update.Exception is null)
                yield return null;
            if (!update.Done)
                State.Instance.UpdateFromNet = ExecState.Failed;
        }

        public void UpdateFromWeb()
        {
            var state = State.Instance;
            var request = new ConfigRequest();
            state.UpdateFromNet = ExecState.Processing;
            var reply = request.Connect();
            lock (state.Locker)
            {
                MConfigRepo.Save(reply);
                state._abTestString = null;
                state.UpdateFromNet = ExecState.Succeed;
            }
            state.Cache.Clear();
            new MainThreadAction(state.RaiseUpdated).Invoke();
        }
    }

    private sealed class State : MSingleton<State>
    {
        public readonly Lock Locker = new();
        public readonly MConcurrentDict<Type, MeridoConfig> Cache = [];
        public volatile ExecState UpdateFromNet;
        public string? _abTestString;

        public event EventHandler? Updated;

        public void RaiseUpdated() => Updated?.Invoke(null, EventArgs.Empty);
    }
}
