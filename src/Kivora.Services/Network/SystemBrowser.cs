using System.ComponentModel;
using System.Diagnostics;

namespace Kivora.Services;

internal sealed class SystemBrowser : IBrowser
{
    public void Open(string address)
    {
        // The system's opener would just as readily run a program or open a local file.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var page) || !IsPage(page))
        {
            Log.Error($"Refused to open {address}");
            return;
        }

        try
        {
            Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception e)
        {
            Log.Error($"Could not open {address}: {e.Message}");
        }
    }

    private static bool IsPage(Uri address) => address.Scheme == "market" || ServerAddress.IsSecure(address);
}
