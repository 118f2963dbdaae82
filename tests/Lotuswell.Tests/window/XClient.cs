using System.Runtime.InteropServices;

namespace Lotuswell.Tests.Window;

/// <summary>
/// Asks a window on the tests' display to close as a window manager's close button does
/// (WM_DELETE_WINDOW), which xdotool cannot send.
/// </summary>
static class XClient
{
    const int ClientMessage = 33;

    [DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    static extern ulong XInternAtom(IntPtr display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XSendEvent(IntPtr display, ulong window, bool propagate, long eventMask, long[] xevent);

    [DllImport("libX11.so.6")]
    static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern int XGetWindowProperty(IntPtr display, ulong window, ulong property, long offset, long length, bool delete,
        ulong type, out ulong actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);

    [DllImport("libX11.so.6")]
    static extern int XFree(IntPtr data);

    /// <summary>
    /// The icon window <paramref name="windowId"/> offers the desktop (_NET_WM_ICON, its first image): its
    /// size and how many of its pixels are opaque; null when it has none.
    /// </summary>
    public static (int Width, int Height, int Opaque)? Icon(XvfbServer server, string windowId)
    {
        ulong window = ulong.Parse(windowId, System.Globalization.CultureInfo.InvariantCulture);
        var display = XOpenDisplay(server.Display);
        if (display == IntPtr.Zero) throw new InvalidOperationException("cannot open display " + server.Display);
        try
        {
            const ulong Cardinal = 6;
            ulong atom = XInternAtom(display, "_NET_WM_ICON", false);
            if (XGetWindowProperty(display, window, atom, 0, 1 << 20, false, Cardinal, out _, out int format, out ulong items, out _, out var data) != 0
                || data == IntPtr.Zero) return null;
            try
            {
                // Format 32 comes as C longs: width, height, then ARGB pixels.
                if (format != 32 || items < 2) return null;
                int w = (int)Marshal.ReadInt64(data, 0), h = (int)Marshal.ReadInt64(data, 8);
                int opaque = 0;
                for (long i = 0; i < (long)w * h && 2 + i < (long)items; i++)
                    if (((ulong)Marshal.ReadInt64(data, (int)(8 * (2 + i))) >> 24 & 0xff) > 200) opaque++;
                return (w, h, opaque);
            }
            finally { XFree(data); }
        }
        finally { XCloseDisplay(display); }
    }

    /// <summary>Sends the close request to window <paramref name="windowId"/> (as xdotool prints it).</summary>
    public static void RequestClose(XvfbServer server, string windowId)
    {
        ulong window = ulong.Parse(windowId, System.Globalization.CultureInfo.InvariantCulture);
        var display = XOpenDisplay(server.Display);
        if (display == IntPtr.Zero) throw new InvalidOperationException("cannot open display " + server.Display);
        try
        {
            // An XClientMessageEvent laid out in the 24 longs of an XEvent (64-bit).
            var e = new long[24];
            e[0] = ClientMessage;
            e[2] = 1; // send_event
            e[3] = display;
            e[4] = (long)window;
            e[5] = (long)XInternAtom(display, "WM_PROTOCOLS", false);
            e[6] = 32; // format: data as longs
            e[7] = (long)XInternAtom(display, "WM_DELETE_WINDOW", false);
            if (XSendEvent(display, window, false, 0, e) == 0) throw new InvalidOperationException("the close request could not be sent");
            XFlush(display);
        }
        finally { XCloseDisplay(display); }
    }
}
