using System.Diagnostics;

namespace Lotuswell.Platform.Engine;

/// <summary>
/// Opens web pages in the system browser (xdg-open). Only http and https addresses are opened, and the
/// address goes to the opener as one argument, never through a shell. Headless, it only logs.
/// </summary>
public static class Browser
{
    /// <summary>When set (headless runs, tests), pages are logged instead of opened.</summary>
    public static bool Headless { get; set; }

    /// <summary>The program that opens a page.</summary>
    public static string Opener { get; set; } = "xdg-open";

    /// <summary>The last address handed on (tests read it).</summary>
    public static string? LastOpened { get; private set; }

    /// <summary>Starts the opener; replaced in tests so nothing is launched.</summary>
    internal static Func<ProcessStartInfo, bool> Launch { get; set; } = DefaultLaunch;

    /// <summary>Opens the page; false when the address is refused or no opener could start.</summary>
    public static bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"browser: refused to open '{url}': only http and https addresses are opened");
            return false;
        }
        // The normalised form: spaces and other unsafe characters escaped.
        var address = uri.AbsoluteUri;
        LastOpened = address;
        if (Headless)
        {
            Log.Info($"browser: would open {address}");
            return true;
        }
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        if (Launch(start))
        {
            Log.Info($"browser: opened {address}");
            return true;
        }
        Log.Warning($"browser: could not start {Opener} for {address}");
        return false;
    }

    /// <summary>Back to the defaults; used between tests.</summary>
    public static void Reset()
    {
        Headless = false;
        Opener = "xdg-open";
        LastOpened = null;
        Launch = DefaultLaunch;
    }

    static bool DefaultLaunch(ProcessStartInfo start)
    {
        try
        {
            using var p = Process.Start(start);
            return p != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }
}
