using System.Runtime.InteropServices;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Platform.Backends;

/// <summary>
/// The X server's raw button events on a second connection (XInput2 through libXi). The windowing library
/// keeps only the button's state, so a press and release inside one frame (a touchpad's tap, a quick
/// click) leave no trace there; raw events are sent for every press and release, in order. Without X or
/// libXi the listener reports nothing and the window's own state is all there is.
/// </summary>
public sealed unsafe partial class RawButtonListener : IDisposable
{
    const int GenericEvent = 35;
    const int XIRawButtonPress = 15, XIRawButtonRelease = 16;
    const int XIAllMasterDevices = 1;
    const int LeftButton = 1;

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    // The first fields of XGenericEventCookie (64-bit layout); the rest of the XEvent union is padding.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct XEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public int Extension;
        [FieldOffset(36)] public int EvType;
        [FieldOffset(48)] public IntPtr Data;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);
    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);
    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, XEvent* e);
    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, XEvent* cookie);
    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, XEvent* cookie);
    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);
    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);

    IntPtr _display;
    int _opcode;

    /// <summary>Opens the connection; <see cref="Active"/> says whether raw events will come.</summary>
    public RawButtonListener()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return;
        try
        {
            _display = XOpenDisplay(name);
            if (_display == IntPtr.Zero) return;
            int major = 2, minor = 2;
            if (XQueryExtension(_display, "XInputExtension", out _opcode, out _, out _) == 0
                || XIQueryVersion(_display, ref major, ref minor) != 0 || major < 2)
            {
                Log.Info("input: the X server has no XInput2; very quick clicks may be missed");
                Dispose();
                return;
            }
            byte* mask = stackalloc byte[4];
            mask[XIRawButtonPress >> 3] |= 1 << (XIRawButtonPress & 7);
            mask[XIRawButtonRelease >> 3] |= 1 << (XIRawButtonRelease & 7);
            var m = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = mask };
            XISelectEvents(_display, XDefaultRootWindow(_display), &m, 1);
            XFlush(_display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("input: libXi is not installed; very quick clicks may be missed");
            if (_display != IntPtr.Zero) XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }

    /// <summary>Whether raw button events are being received.</summary>
    public bool Active => _display != IntPtr.Zero;

    /// <summary>
    /// Reads the raw left-button events that arrived since the last call and says whether a press was
    /// followed by its release among them: a click the window's state never showed.
    /// </summary>
    public bool ReadQuickClick()
    {
        if (_display == IntPtr.Zero) return false;
        bool pressed = false, clicked = false;
        XEvent e;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, &e);
            if (e.Type != GenericEvent || e.Extension != _opcode) continue;
            if (XGetEventData(_display, &e) == 0) continue;
            // XIRawEvent: the button number ("detail") follows the time, device and source ids.
            int button = *(int*)((byte*)e.Data + 56);
            if (button == LeftButton)
            {
                if (e.EvType == XIRawButtonPress) pressed = true;
                else if (e.EvType == XIRawButtonRelease && pressed) clicked = true;
            }
            XFreeEventData(_display, &e);
        }
        return clicked;
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }
}
