using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lotuswell.Platform.Backends;

/// <summary>
/// The sound library's ALSA backend prints every failed probe of a missing sound card to the terminal
/// ("ALSA lib ..."), dozens of lines before the game can say once that it runs silently. ALSA lets a
/// program replace the handler that prints them; ours drops them. The library is the one the audio
/// device loads later by the same name, so the handler holds for it.
/// </summary>
public static unsafe class AlsaErrors
{
    static IntPtr _library;

    /// <summary>Installs the silent handler; false where there is no ALSA (nothing would print then).</summary>
    public static bool Silence()
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (_library == IntPtr.Zero && !NativeLibrary.TryLoad("libasound.so.2", out _library)) return false;
        if (!NativeLibrary.TryGetExport(_library, "snd_lib_error_set_handler", out var setHandler)) return false;
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler;
        return set(&Ignore) == 0;
    }

    // The handler is variadic in C; the arguments after the format are left unread, which the calling
    // convention allows.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
