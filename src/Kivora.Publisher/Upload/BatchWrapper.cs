namespace Merido.MeridoAnalytics;

/// <summary>Many messages on the wire: an array of strings, each the JSON text of one <see cref="DataWrapper"/>.</summary>
public class BatchWrapper(IEnumerable<DataWrapper> payloads)
    : LogWrapper(JsonUtil.ToJson(payloads.Select(payload => JsonUtil.ToJson(payload))))
{
    public override string? URL => PublisherKit.Current.CollectionUrl("/batch/event-log-v2");

    public override void TrySend() => Post(data);

    protected override void ValidateResponse(string response)
    {
        JsonUtil.TryFromJson<BatchProcessResponse>(response, out var report);
        foreach (var error in report?.errors ?? [])
            LogRejection(error?.data, error?.exception);
    }
}
