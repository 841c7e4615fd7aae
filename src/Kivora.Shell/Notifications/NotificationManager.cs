/*
 * Plans local notifications for what is left of the current month. On start it registers the
 * channels, asks for permission once, and makes a new plan only if the saved month lies before the
 * current one. ScheduleNotification drops the old plan, saves the month and goes day by day
 * through PlanDay, which chooses weekend or weekday slots and passes them on to SendNotification.
 * The dateValue field carries the day from that loop to FireTime, so it has to be set before a
 * slot is sent.
 */
using Kivora.Core;
using Kivora.Services;

/// <summary>Plans the invitations to play, once a month and to that month's end.</summary>
public sealed class NotificationManager : RunService<NotificationManager>
{
    /// <summary>
    /// These three names are keys in stored preferences. Renaming one loses its value, so that
    /// permission would be asked for, or the month planned, once more.
    /// </summary>
    private const string AskedKey = "noti";
    private const string MonthKey = "monthNoti";
    private const string YearKey = "YeahNoti";
    private const string channelId = "default_channel";
    private const int target12am = 12;
    private const int target9pm = 21;

    private static readonly NotiDataConfig[] WeekendSlots =
    [
        new(11, NotiType.WEEKEND_11AM),
        new(15, NotiType.WEEKEND_15PM),
        new(19, NotiType.WEEKEND_19PM),
        new(22, NotiType.WEEKEND_22PM),
    ];

    public required NotificationConfig data;
    public required string[] contents;
    public required INotifications manager;

    /// <summary>
    /// Day, month and year are read at construction and stay the same for the life of the instance,
    /// whereas the hour is read when planning.
    /// </summary>
    private readonly int currentDay = Time.Now.Day;
    private readonly int currentMonth = Time.Now.Month;
    private readonly int currentYear = Time.Now.Year;
    private bool isInited;
    private int monthNoti;
    private int yearNoti;

    /// <summary>The day being planned.</summary>
    private DateTime dateValue = Time.Now.Date;

    private static Preferences Preferences => Platform.Current.Preferences;

    public static bool CheckWeekend(DateTime date) => date.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;

    /// <summary>Replaces whatever is planned by the slots from the next hour to the end of the month.</summary>
    public void ScheduleNotification()
    {
        // Does nothing if OnStart has already registered them; it serves a caller that comes
        // earlier.
        CreateChannels();
        manager.CancelAll();
        ScheduleNotiSaveData();
        // Both ends are included: from the 28th of a month with 30 days, it plans the 28th, 29th
        // and 30th.
        for (var day = currentDay; day <= DateTime.DaysInMonth(currentYear, currentMonth); day++)
        {
            dateValue = new(currentYear, currentMonth, day);
            // At 14:20 today gets 14, which drops the 11 o'clock slot and keeps the one at 15.
            // Later days get -1, which is below every hour and so drops nothing.
            PlanDay(afterHour: day == currentDay ? Time.Now.Hour : -1);
        }
    }

    public void ScheduleNotiSaveData()
    {
        (monthNoti, yearNoti) = (currentMonth, currentYear);
        Preferences.SetInt(MonthKey, monthNoti);
        Preferences.SetInt(YearKey, yearNoti);
    }

    public void SetUpNoti12amAnd9pm(NotiType type12, NotiType type9, bool isNexMonth)
    {
        // NONE stands for a noon that has passed. The evening has no such check here, as PlanDay
        // does not call this once 21 o'clock has come.
        if (type12 != NotiType.NONE)
            SendNotification(type12, FireTime(target12am, isNexMonth));
        SendNotification(type9, FireTime(target9pm, isNexMonth));
    }

    public void SetUpNotiWeekend(IEnumerable<NotiDataConfig> listData, bool isNexMonth)
    {
        foreach (var (time, type) in listData)
            SendNotification(type, FireTime(time, isNexMonth));
    }

    /// <summary>
    /// Counts from midnight of dateValue, so 21 gives nine in the evening. AddMonths shortens the
    /// day where the next month has fewer: the 31st of January becomes the last day of February.
    /// </summary>
    public DateTime FireTime(int hourTarget, bool isNexMonth) =>
        dateValue.AddMonths(isNexMonth ? 1 : 0).AddHours(hourTarget);

    public void SendNotification(NotiType notiType, DateTime fireTime)
    {
        // An exception is logged and goes no further, so one failed notification does not stop the
        // loop over the rest of the month.
        try
        {
            if (data.FindByType(notiType) is { } kind)
                SendNotification(
                    AppInfo.Name,
                    Dice.Cosmetic.Pick(contents),
                    fireTime,
                    null,
                    false,
                    kind.channelID,
                    kind.smallIconName,
                    kind.largeIconName
                );
        }
        catch (Exception e)
        {
            Log.Error($"{e}");
        }
    }

    /// <summary>
    /// A null or empty channel becomes the default one. The parameter hides the constant of the
    /// same name, which is why the constant is written with its class.
    /// </summary>
    public void SendNotification(
        string title,
        string body,
        DateTime deliveryTime,
        int? badgeNumber = null,
        bool reschedule = false,
        string? channelId = null,
        string? smallIcon = null,
        string? largeIcon = null
    ) =>
        manager.Schedule(
            new(title, body, deliveryTime, string.IsNullOrEmpty(channelId) ? NotificationManager.channelId : channelId)
            {
                BadgeNumber = badgeNumber,
                SmallIcon = smallIcon,
                LargeIcon = largeIcon,
            }
        );

    public void CancelPendingNotificationItem(LocalNotification itemToCancel)
    {
        // Without an id there is nothing to cancel by, and the call does nothing.
        if (itemToCancel.Id is { } id)
            manager.Cancel(id);
    }

    protected override void OnStart()
    {
        if (!IsInstance)
            return;
        CreateChannels();
        // The presence of the key is what counts, not its value, so storing 0 is enough to keep
        // the question from being asked again.
        if (!Preferences.HasKey(AskedKey))
        {
            manager.RequestPermission();
            Preferences.SetInt(AskedKey, 0);
        }
        (monthNoti, yearNoti) = (Preferences.GetInt(MonthKey), Preferences.GetInt(YearKey));
        // The year is compared first: from a saved December to January the month falls from 12 to
        // 1, yet the year has grown. A clock set back to an earlier month plans nothing.
        if (currentYear > yearNoti || (currentYear == yearNoti && currentMonth > monthNoti))
            ScheduleNotification();
        if (manager.WasOpenedFromNotification)
            manager.RemoveAllDisplayed();
    }

    private void CreateChannels()
    {
        // Both OnStart and ScheduleNotification come through here, and the flag keeps the second
        // call from initializing the manager again.
        if (!isInited)
            manager.Initialize([
                .. data.dataList.Select(kind => new NotificationChannel(
                    kind.channelID,
                    kind.channelName,
                    kind.channelDes
                )),
            ]);
        isInited = true;
    }

    /// <summary>
    /// The limit is exclusive. On a weekday with afterHour 12, noon is replaced by NONE and the
    /// evening is kept; from 21 on, nothing is planned for that day.
    /// </summary>
    private void PlanDay(int afterHour)
    {
        if (CheckWeekend(dateValue))
        {
            Log.Error($"===date: {dateValue.DayOfWeek}");
            SetUpNotiWeekend(WeekendSlots.Where(slot => slot.time > afterHour), false);
        }
        else if (target9pm > afterHour)
            SetUpNoti12amAnd9pm(
                target12am > afterHour ? NotiType.DAILY_12_AM : NotiType.NONE,
                NotiType.DAILY_9_PM,
                false
            );
    }
}
