using System.Net;
using System.Net.Sockets;
using Kivora.Services;

namespace Framework;

/// <summary>The device as the game sees it: an Android phone with the engine's fixed screen.</summary>
public static class DeviceInfo
{
    private const string DeviceIdKey = "didu";

    public static bool IsTallPhone => AspectOf(Screen.Size) >= 2;
    public static bool IsIpad => AspectOf(Screen.Size) <= 1.775f;
    public static bool IsAndroid => true;
    public static bool IsIOS => false;
    public static bool IsWebGL => false;
    public static bool IsDevelopment => false;
    public static bool IsNoTracking => false;
    public static bool HasInternet => Platform.Current.Network.IsReachable;

    /// <summary>The IPv4 addresses that this computer's own name resolves to.</summary>
    public static List<string> GetLocalIPAddress() =>
        [.. Dns.GetHostAddresses(Dns.GetHostName(), AddressFamily.InterNetwork).Select(address => address.ToString())];

    /// <summary>The device's id as it was when first asked for, even if the platform's has changed since.</summary>
    public static string GetUDID()
    {
        var preferences = Platform.Current.Preferences;
        if (preferences.GetString(DeviceIdKey).Length == 0)
            preferences.SetString(DeviceIdKey, Platform.Current.DeviceId);
        return preferences.GetString(DeviceIdKey);
    }

    /// <summary>Shows the system's network settings. A failure is only logged.</summary>
    public static void OpenDeviceWifiSetting()
    {
        try
        {
            Platform.Current.Network.OpenSettings();
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }
    }

    /// <summary>The long side over the short one.</summary>
    internal static float AspectOf(Vector2 size) => MathF.Max(size.X, size.Y) / MathF.Min(size.X, size.Y);
}
