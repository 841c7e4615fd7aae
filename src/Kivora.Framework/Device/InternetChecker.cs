namespace Framework;

/// <summary>Turns the network's reachability into a status with an event, once its watch has been started.</summary>
public sealed class InternetChecker : MonoSingleton<InternetChecker>
{
    private bool _internetStatus;

    public static event Action<bool> OnStatusChanged
    {
        add => Game.Current.Shared<Listeners>().StatusChanged += value;
        remove => Game.Current.Shared<Listeners>().StatusChanged -= value;
    }

    public bool InternetStatus
    {
        get => _internetStatus;
        set
        {
            if (value == _internetStatus)
                return;
            _internetStatus = value;
            Game.Current.Shared<Listeners>().StatusChanged?.Invoke(value);
        }
    }

    /// <summary>The watch: checks at once, and then every second of real time.</summary>
    public IEnumerable<Wait> CRInternetCheck()
    {
        while (true)
        {
            InternetStatus = DeviceInfo.HasInternet;
            yield return Wait.RealSeconds(1);
        }
    }

    private sealed class Listeners
    {
        public Action<bool>? StatusChanged { get; set; }
    }
}
