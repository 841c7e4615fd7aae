/*
 * Asks the operating system whether a network is up, and opens the settings panel that suits the
 * system.
 */
using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Kivora.Services;

internal sealed class SystemNetwork : INetwork
{
    private static string SettingsPanel =>
        OperatingSystem.IsWindows() ? "ms-settings:network-wifi"
        : OperatingSystem.IsMacOS() ? "x-apple.systempreferences:com.apple.preference.network"
        : "nm-connection-editor";

    public bool IsReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                // A failed query counts as no connection, so callers need not catch it.
                return false;
            }
        }
    }

    /// <summary>
    /// The Windows and macOS panels are URIs, which need the shell to open them; elsewhere the
    /// panel is a program's name, which Linux starts directly.
    /// </summary>
    public void OpenSettings() =>
        Process.Start(new ProcessStartInfo(SettingsPanel) { UseShellExecute = !OperatingSystem.IsLinux() })?.Dispose();
}
