/*
 * Supplies the sentences that invite the player and the configuration of the notification kinds,
 * one for each weekday and weekend slot. Both properties build new objects on every read, so
 * changing a returned array or list does not affect later reads.
 */
namespace Kivora;

/// <summary>What the notifications say. They show while the game is open, so none scolds the player for being away.</summary>
internal static class NotificationTexts
{
    public static string[] Bodies =>
        [
            "Something sweet is waiting in the kitchen!",
            "Time for a tidy little break?",
            "The bunny saved a level just for you.",
            "Bubbles, sprinkles and stars await!",
            "A cosy moment of crafting is one tap away.",
            "Can you make one more thing sparkle today?",
        ];

    /// <summary>
    /// DAILY_12_AM is the noon kind, since NotificationManager fires it at hour 12. A slot whose
    /// type has no entry here would be skipped without an error, because the lookup gives null.
    /// </summary>
    public static NotificationConfig Config =>
        new()
        {
            dataList =
            [
                Kind(NotiType.DAILY_12_AM, "weekday_noon", "Lunch break"),
                Kind(NotiType.DAILY_9_PM, "weekday_evening", "Cosy evening"),
                Kind(NotiType.WEEKEND_11AM, "weekend_morning", "Weekend morning"),
                Kind(NotiType.WEEKEND_15PM, "weekend_afternoon", "Weekend tea time"),
                Kind(NotiType.WEEKEND_19PM, "weekend_evening", "Weekend evening"),
                Kind(NotiType.WEEKEND_22PM, "weekend_night", "Weekend bedtime"),
            ],
        };

    /// <summary>
    /// Each kind has a channel of its own, while description and icons are shared. Fields not set
    /// here keep the defaults of NotiData.
    /// </summary>
    private static NotificationConfig.NotiData Kind(NotiType type, string channel, string name) =>
        new()
        {
            notiType = type,
            channelID = channel,
            channelName = name,
            channelDes = "An invitation to play",
            smallIconName = "bell",
            largeIconName = "bell",
        };
}
