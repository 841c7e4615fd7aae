using System.Runtime.InteropServices;
using Kivora.Core;

namespace Kivora.Desktop;

/// <summary>
/// Xlib's own handlers print a failed request or a lost connection and end the process. A window destroyed from
/// outside (a window manager, <c>xkill</c>, the end of a session) is only another way of closing the game, and
/// progress is saved as it is played: so these handlers say nothing, and the game closes as from its close button.
/// Other failed requests are left to the trace log.
/// </summary>
internal static unsafe class X11Errors
{
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static volatile bool isLost;
    private static nint window;
    private static int unexpected;
    private static string? firstUnexpected;

    /// <summary>Whether the game's window, or the connection to the X server, has gone.</summary>
    public static bool IsWindowLost => isLost;

    /// <summary>Takes over Xlib's handlers. Called before SDL starts, which passes on the errors that it does not expect.</summary>
    public static void SetUp()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) || Xlib() is not { } library)
            return;
        if (NativeLibrary.TryGetExport(library, "XSetErrorHandler", out var setError))
            ((delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint>)setError)(&OnError);
        if (NativeLibrary.TryGetExport(library, "XSetIOErrorHandler", out var setConnectionError))
            ((delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)setConnectionError)(&OnConnectionLost);
    }

    /// <summary>
    /// Names the game's window on its display. Where Xlib allows it, a lost connection then no longer ends the process
    /// from inside Xlib, and the game closes in the usual way.
    /// </summary>
    public static void Watch(nint display, long windowNumber)
    {
        window = (nint)windowNumber;
        if (
            display != 0
            && Xlib() is { } library
            && NativeLibrary.TryGetExport(library, "XSetIOErrorExitHandler", out var setExit)
        )
            ((delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void>)setExit)(
                display,
                &OnConnectionEnded,
                0
            );
    }

    /// <summary>Says in the trace log what failed, once a run, without ending the game for it.</summary>
    public static void ReportUnexpected()
    {
        if (firstUnexpected is not { } what)
            return;
        firstUnexpected = null;
        Log.Info($"The X server refused a request: {what}");
    }

    private static nint? Xlib() => NativeLibrary.TryLoad("libX11.so.6", out var library) ? library : null;

    // An XErrorEvent: type, display, resource, serial, then the error, request and minor codes.
    [UnmanagedCallersOnly]
    private static int OnError(nint display, nint error)
    {
        var resource = *(nint*)(error + 2 * IntPtr.Size);
        var code = *(byte*)(error + 4 * IntPtr.Size);
        if (code is BadWindow or BadDrawable && resource == window && window != 0)
            isLost = true;
        else if (Interlocked.Increment(ref unexpected) == 1)
            firstUnexpected =
                $"error {code} on request {*(byte*)(error + 4 * IntPtr.Size + 1)}.{*(byte*)(error + 4 * IntPtr.Size + 2)}";
        return 0;
    }

    [UnmanagedCallersOnly]
    private static int OnConnectionLost(nint display)
    {
        isLost = true;
        return 0;
    }

    [UnmanagedCallersOnly]
    private static void OnConnectionEnded(nint display, nint data) => isLost = true;
}
