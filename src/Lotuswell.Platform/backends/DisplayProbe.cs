using System.Runtime.InteropServices;

namespace Lotuswell.Platform.Backends;

/// <summary>
/// Checks that an X display can be opened before Raylib tries: Raylib carries on after a failed
/// start and crashes, so the program asks first and can say why. The check's connection is held until
/// the window is open: an X server resets when its last client leaves, and a window opened during the
/// reset fails.
/// </summary>
public static partial class DisplayProbe
{
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    static IntPtr _held;

    /// <summary>Null when a window can be opened (the display is then held until <see cref="Release"/>); otherwise why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "no display (DISPLAY is not set)";
        try
        {
            Release();
            _held = XOpenDisplay(name);
            return _held == IntPtr.Zero ? $"the display '{name}' cannot be opened" : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library (libX11.so.6) is not installed";
        }
    }

    /// <summary>Lets go of the check's connection once the window has its own.</summary>
    public static void Release()
    {
        if (_held == IntPtr.Zero) return;
        XCloseDisplay(_held);
        _held = IntPtr.Zero;
    }
}
