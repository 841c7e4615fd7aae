using System.Globalization;

namespace Merido.MeridoCore.Scripts.Utils.MActions;

/// <summary>Asks whether a probe address answers. It ends <c>Done</c> either way.</summary>
public sealed class NetCheckRequest : StartAction, IStartAction<bool>
{
    public int TimeoutMs { get; init; } = 10_000;

    /// <summary>The collection server unless set; without any address the check fails.</summary>
    public string? DefaultUrl { get; init; } = PublisherKit.Current.CollectionUrl("");

    /// <summary>For a Persian system, from which the default address may be unreachable.</summary>
    public string? PersianUrl { get; init; }

    /// <summary>For a Chinese system, likewise.</summary>
    public string? ChineseUrl { get; init; }

    public bool Result { get; private set; }

    public override void Invoke()
    {
        Result = Attempt(Probe);
        MarkDone();
    }

    public bool InvokeAndGet()
    {
        Invoke();
        return Result;
    }

    private void Probe()
    {
        var regional = CultureInfo.InstalledUICulture.Name switch
        {
            ['f', 'a', ..] => PersianUrl,
            ['z', 'h', ..] => ChineseUrl,
            _ => null,
        };
        using var message = new HttpRequestMessage(HttpMethod.Get, regional ?? DefaultUrl);
        message.Headers.ConnectionClose = true;
        WebAccess.Instance.Send(message, TimeSpan.FromMilliseconds(TimeoutMs), (_, _) => Task.FromResult(true));
    }
}
