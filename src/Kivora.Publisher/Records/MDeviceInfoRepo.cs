/*
 * Gathers the facts about application, device and screen once, in a single record, and serves them
 * from memory afterwards. The static properties read and write that record, so an assigned value
 * replaces the gathered one for later readers. The device id alone also lives in the data pool,
 * which keeps it the same from one start to the next. The platform and the data pool must be ready
 * before the first use, because that use fills the whole record.
 */
using System.Security.Cryptography;
using System.Text;

namespace Merido.MeridoCore;

/// <summary>What the kit tells its servers about the application and the device.</summary>
public static class MDeviceInfoRepo
{
    private const string DeviceIdKey = "MDeviceInfoRepo_Device_Id";

    public static string PackageName
    {
        get => Record.Instance.PackageName;
        set => Record.Instance.PackageName = value;
    }
    public static string GameName
    {
        get => Record.Instance.GameName;
        set => Record.Instance.GameName = value;
    }
    public static string Platform
    {
        get => Record.Instance.Platform;
        set => Record.Instance.Platform = value;
    }
    public static string AppVersion
    {
        get => Record.Instance.AppVersion;
        set => Record.Instance.AppVersion = value;
    }
    public static string SdkCoreVersion
    {
        get => Record.Instance.SdkCoreVersion;
        set => Record.Instance.SdkCoreVersion = value;
    }
    public static string DeviceName
    {
        get => Record.Instance.DeviceName;
        set => Record.Instance.DeviceName = value;
    }
    /// <summary>
    /// Setting this changes the record only. The pool keeps its stored id, and the next record
    /// starts from that one again.
    /// </summary>
    public static string DeviceId
    {
        get => Record.Instance.DeviceId;
        set => Record.Instance.DeviceId = value;
    }
    public static string DeviceOs
    {
        get => Record.Instance.DeviceOs;
        set => Record.Instance.DeviceOs = value;
    }
    public static string DeviceModel
    {
        get => Record.Instance.DeviceModel;
        set => Record.Instance.DeviceModel = value;
    }
    public static int ScreenWidth
    {
        get => Record.Instance.ScreenWidth;
        set => Record.Instance.ScreenWidth = value;
    }
    public static int ScreenHeight
    {
        get => Record.Instance.ScreenHeight;
        set => Record.Instance.ScreenHeight = value;
    }
    public static float ScreenDpi
    {
        get => Record.Instance.ScreenDpi;
        set => Record.Instance.ScreenDpi = value;
    }
    public static string DeviceGpu
    {
        get => Record.Instance.DeviceGpu;
        set => Record.Instance.DeviceGpu = value;
    }
    public static string DeviceCpu
    {
        get => Record.Instance.DeviceCpu;
        set => Record.Instance.DeviceCpu = value;
    }
    public static string Language
    {
        get => Record.Instance.Language;
        set => Record.Instance.Language = value;
    }
    public static string IDFV
    {
        get => Record.Instance.IDFV;
        set => Record.Instance.IDFV = value;
    }

    /// <summary>
    /// Looked up on each use, so no platform is held here beyond its game.
    /// </summary>
    private static Platform Host => PublisherKit.Current.Platform;

    /// <summary>Fills the record, as its first use would.</summary>
    public static void Init() => _ = Record.Instance;

    /// <summary>The first usable one of the identifiers that the device offers.</summary>
    public static string GetDeviceId() =>
        new[] { Host.DeviceId, Host.Device.AdvertisingId, CreateUniqueString() }.FirstOrDefault(IsUsable)
        ?? Host.DeviceId;

    /// <summary>
    /// Hashes four hardware traits into 40 lower-case hex digits. The result is repeatable and
    /// needs no storage, but two devices with the same traits get the same string. GetDeviceId
    /// computes it on each call, even when an earlier identifier is usable.
    /// </summary>
    public static string CreateUniqueString()
    {
        var device = Host.Device;
        var description = device.Model + device.Kind + device.Gpu + device.GraphicsApi;
        return Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(description)));
    }

    /// <summary>
    /// Rejects null, anything up to three characters and "unknown" in any casing: "abc" fails,
    /// "abcd" passes.
    /// </summary>
    private static bool IsUsable(string? id) =>
        id is { Length: > 3 } && !id.Equals("unknown", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The initializers run together when the instance is made, so these are snapshots: a later
    /// change on the device does not reach them.
    /// </summary>
    private sealed class Record : MSingleton<Record>
    {
        /// <summary>
        /// Invariant lower-casing keeps the text the same whatever the player's culture, for
        /// instance with the Turkish dotless i.
        /// </summary>
        public string PackageName = AppInfo.Identifier.ToLowerInvariant();
        public string GameName = AppInfo.Name.ToLowerInvariant();

        // The servers file this game under that platform, whatever it runs on.
        public string Platform = "android";
        /// <summary>
        /// Taken from the host without the usability check and without the pool, so it can differ
        /// from DeviceId.
        /// </summary>
        public string IDFV = Host.DeviceId;
        public string AppVersion = AppInfo.Version.ToLowerInvariant();
        public string SdkCoreVersion = "2.2.4";
        public string DeviceName = Host.Device.Name.ToLowerInvariant();
        /// <summary>
        /// GetDeviceId runs only while the pool has no id. After that the stored one wins, even if
        /// the device now offers another identifier.
        /// </summary>
        public string DeviceId = MDataPool.Instance.ComputeIfAbsent(DeviceIdKey, GetDeviceId).Value;
        public string DeviceOs = Host.Device.OperatingSystem.ToLowerInvariant();
        public string DeviceModel = Host.Device.Model.ToLowerInvariant();
        public int ScreenWidth = Screen.Width;
        public int ScreenHeight = Screen.Height;
        public float ScreenDpi = Host.Device.Dpi;
        public string DeviceGpu = Host.Device.Gpu.ToLowerInvariant();
        public string DeviceCpu = Host.Device.Cpu.ToLowerInvariant();
        /// <summary>
        /// Unlike the other device texts, this keeps the casing that the host reports.
        /// </summary>
        public string Language = Host.Device.Language;
    }
}
