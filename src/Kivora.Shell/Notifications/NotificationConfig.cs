/// <summary>The kinds of notification, each with its channel and icons.</summary>
public sealed class NotificationConfig
{
    public required List<NotiData> dataList;

    /// <summary>
    /// Gives the first entry of the type in list order, so a second one of the same type is not
    /// found. Null means no entry, and NotificationManager then plans nothing.
    /// </summary>
    public NotiData? FindByType(NotiType type) => dataList.Find(data => data.notiType == type);

    public sealed class NotiData
    {
        public required NotiType notiType;
        /// <summary>
        /// If left empty, notifications of this kind go out on NotificationManager's default
        /// channel.
        /// </summary>
        public string channelID = "";
        public string channelName = "";
        public string channelDes = "";
        public string smallIconName = "";
        public string largeIconName = "";
        public bool canShowBadge;
        public bool canBypassDnd;
        public bool enableLights;
        public bool enableVibration;
        public long[] virationPattern = [];
        public int explicitID;
        public string title = "";
        public string content = "";
        public string group = "";
    }
}
