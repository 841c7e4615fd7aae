namespace Merido.MeridoAnalytics;

/// <summary>One message on the wire. Its fields and <see cref="URL"/> are the members of the JSON object.</summary>
public class DataWrapper(string data, long clientSendTime, string eventName) : LogWrapper(data)
{
    private const string Accepted = "Request processed successfully.";

    public readonly long clientSendTime = clientSendTime;
    public readonly string @event = eventName;
    public readonly string packageName = MDeviceInfoRepo.PackageName;
    public readonly string platform = MDeviceInfoRepo.Platform;

    public DataWrapper(IDataLog message)
        : this(message, message.Event) { }

    public DataWrapper(IDataLog message, string eventName)
        : this(JsonUtil.ToJson(message.ToDictionary()), message.CreatedTime, eventName) { }

    public override string? URL => PublisherKit.Current.CollectionUrl("/event-log-v2");

    /// <summary>Posts a message at once from a thread of its own, for when the game stops. It is tried only once.</summary>
    internal static void SendAlone(IDataLog message, bool mirrored = false)
    {
        var kit = PublisherKit.Current;
        if (!kit.HasCollectionServer || kit.Consent != true)
            return;
        kit.Work.RunOnThread(new UnitAction(() => new DataWrapper(message).Send()).Invoke);
        if (mirrored)
            kit.Work.RunOnThread(new UnitAction(() => new TestWrapper(message).Send()).Invoke);
    }

    protected override void ValidateResponse(string response)
    {
        if (response != Accepted)
            LogRejection(@event, response);
    }
}
