/*
 * Forwards reads to MDeviceInfoRepo for callers that still use this name. It holds no copies, so a
 * value set on the repo shows here at once, and it offers no way to set one.
 */
namespace Merido.MeridoCore;

[Obsolete("Use MDeviceInfoRepo.")]
public static class MDeviceInfo
{
    /// <summary>
    /// The first read of any of these properties fills the repo's record, if nothing has done so
    /// yet.
    /// </summary>
    public static string PackageName => MDeviceInfoRepo.PackageName;
    public static string GameName => MDeviceInfoRepo.GameName;
    /// <summary>
    /// Reads "android" on any host unless the repo's value has been set.
    /// </summary>
    public static string Platform => MDeviceInfoRepo.Platform;
    public static string AppVersion => MDeviceInfoRepo.AppVersion;
    public static string SdkCoreVersion => MDeviceInfoRepo.SdkCoreVersion;
    public static string DeviceName => MDeviceInfoRepo.DeviceName;
    public static string DeviceId => MDeviceInfoRepo.DeviceId;
    public static string DeviceOs => MDeviceInfoRepo.DeviceOs;
    public static string DeviceModel => MDeviceInfoRepo.DeviceModel;
    public static int ScreenWidth => MDeviceInfoRepo.ScreenWidth;
    public static int ScreenHeight => MDeviceInfoRepo.ScreenHeight;
    public static float ScreenDpi => MDeviceInfoRepo.ScreenDpi;
    public static string DeviceGpu => MDeviceInfoRepo.DeviceGpu;
    public static string DeviceCpu => MDeviceInfoRepo.DeviceCpu;
    public static string Language => MDeviceInfoRepo.Language;
    public static string IDFV => MDeviceInfoRepo.IDFV;
}
