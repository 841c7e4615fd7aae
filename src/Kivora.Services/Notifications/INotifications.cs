namespace Kivora.Services;

/// <summary>Messages that are planned ahead and shown when their time has come.</summary>
public interface INotifications
{
    bool WasOpenedFromNotification { get; }

    void Initialize(IReadOnlyList<NotificationChannel> channels);

    void RequestPermission();

    /// <summary>Plans the notification, and answers it with its id.</summary>
    LocalNotification Schedule(LocalNotification notification);

    void Cancel(int id);

    void CancelAll();

    void RemoveAllDisplayed();
}
