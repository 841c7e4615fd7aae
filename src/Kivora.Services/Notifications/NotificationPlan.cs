using System.Text.Json;

namespace Kivora.Services;

/// <summary>The planned notifications, in a file. Those that fall due while the game is closed are never shown.</summary>
public sealed class NotificationPlan(string path) : Component, INotifications
{
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions Format = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly List<LocalNotification> _planned = AtomicFile.Read(path, Parse) ?? [];
    private bool _unsaved;

    public IReadOnlyList<LocalNotification> Planned => _planned;
    public IReadOnlyList<NotificationChannel> Channels { get; private set; } = [];

    /// <summary>Whoever draws notifications listens to these two.</summary>
    public EventList<LocalNotification> FellDue { get; } = new();
    public EventList DisplayedRemoved { get; } = new();

    public bool WasOpenedFromNotification => false;

    public void Initialize(IReadOnlyList<NotificationChannel> channels) => Channels = channels;

    // The game needs no permission to draw in its own window.
    public void RequestPermission() { }

    public LocalNotification Schedule(LocalNotification notification)
    {
        _planned.Add(notification with { Id = (_planned.Max(other => other.Id) ?? 0) + 1 });
        _unsaved = true;
        return _planned[^1];
    }

    public void Cancel(int id) => Remove(notification => notification.Id == id);

    public void CancelAll() => Remove(_ => true);

    public void RemoveAllDisplayed() => DisplayedRemoved.Raise();

    protected override void OnCreate() => Remove(IsDue);

    protected override void OnLateUpdate()
    {
        // After a night's sleep of the computer several are due, and the last is enough.
        if (Time.Frame % Time.FramesPerSecond == 0 && _planned.FindLast(IsDue) is { } due)
        {
            Remove(IsDue);
            FellDue.Raise(due);
        }
        if (_unsaved)
            AtomicFile.TryWrite(path, JsonSerializer.Serialize(_planned, Format));
        _unsaved = false;
    }

    private static bool IsDue(LocalNotification notification) => notification.DeliveryTime <= Time.Now.DateTime;

    private static List<LocalNotification> Parse(string json) =>
        [.. JsonSerializer.Deserialize<LocalNotification?[]>(json, Format)?.OfType<LocalNotification>() ?? []];

    private void Remove(Predicate<LocalNotification> matches) => _unsaved |= _planned.RemoveAll(matches) > 0;
}
