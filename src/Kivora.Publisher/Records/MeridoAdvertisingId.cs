using System.Collections;

namespace Merido.MeridoCore;

/// <summary>The start-up plug-in that reads the device's advertising identifier, or else the one seen last.</summary>
public sealed class MeridoAdvertisingId : IMInit
{
    public const string MERIDO_ADVERTISING_ID = "merido_analytics_advertising_id";

    /// <summary>Null until the plug-in has run, and empty on a device that has never had one.</summary>
    public static string? meridoAdvertisingId => State.Instance.Id;

    public IEnumerator Init()
    {
        if (PublisherKit.Current.Platform.Device.AdvertisingId is { } id)
        {
            MDataPool.Instance.Save(MERIDO_ADVERTISING_ID, id);
            MPlayerInfoRepo.SelfDefine.AddProperty("advertisingId", id);
        }
        State.Instance.Id = MDataPool.Instance.GetOrSet(MERIDO_ADVERTISING_ID, "");
        yield break;
    }

    private sealed class State : MSingleton<State>
    {
        public volatile string? Id;
    }
}
