using System.Diagnostics;
using System.Text;

namespace Lotuswell.Platform.Engine;

/// <summary>
/// The system clipboard for text, through wl-copy/wl-paste, xclip or xsel when one is installed for the
/// running desktop; otherwise (and headless) a clipboard inside the program.
/// </summary>
public static class Clipboard
{
    const int ToolTimeoutMs = 2000;

    static string _memory = "";
    static bool _warned;

    /// <summary>When set, the system clipboard is never touched.</summary>
    public static bool Headless { get; set; }

    /// <summary>Finds a program on PATH; replaced in tests.</summary>
    internal static Func<string, bool> HasProgram { get; set; } = OnPath;

    /// <summary>Reads an environment variable; replaced in tests.</summary>
    internal static Func<string, string?> Environment { get; set; } = System.Environment.GetEnvironmentVariable;

    /// <summary>The copy and paste commands for this desktop, or null when there are none.</summary>
    internal static (string[] Copy, string[] Paste)? Tool()
    {
        if (Headless) return null;
        if (!string.IsNullOrEmpty(Environment("WAYLAND_DISPLAY")) && HasProgram("wl-copy") && HasProgram("wl-paste"))
            return (["wl-copy"], ["wl-paste", "--no-newline"]);
        if (string.IsNullOrEmpty(Environment("DISPLAY"))) return null;
        if (HasProgram("xclip")) return (["xclip", "-selection", "clipboard", "-in"], ["xclip", "-selection", "clipboard", "-out"]);
        if (HasProgram("xsel")) return (["xsel", "--clipboard", "--input"], ["xsel", "--clipboard", "--output"]);
        return null;
    }

    /// <summary>Puts text on the clipboard.</summary>
    public static void SetText(string text)
    {
        _memory = text ?? "";
        if (Tool() is not { } tool) return;
        if (Run(tool.Copy, _memory) == null) WarnOnce(tool.Copy[0]);
    }

    /// <summary>The clipboard's text ("" when empty).</summary>
    public static string GetText()
    {
        if (Tool() is not { } tool) return _memory;
        // An empty system clipboard makes the paste tools fail; what the game copied itself still counts.
        return Run(tool.Paste, null) ?? _memory;
    }

    /// <summary>Back to an empty in-program clipboard; used between tests.</summary>
    public static void Reset()
    {
        _memory = "";
        _warned = false;
        Headless = false;
        HasProgram = OnPath;
        Environment = System.Environment.GetEnvironmentVariable;
    }

    static void WarnOnce(string program)
    {
        if (_warned) return;
        _warned = true;
        Log.Warning($"clipboard: {program} did not work; the clipboard is kept inside the game");
    }

    // Output of the copy tools is redirected and never read: xclip stays behind to serve the selection
    // and must not hold our own standard output open.
    static string? Run(string[] command, string? input)
    {
        var start = new ProcessStartInfo(command[0])
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = new UTF8Encoding(false),
            StandardOutputEncoding = Encoding.UTF8,
        };
        foreach (var a in command.Skip(1)) start.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(start);
            if (p == null) return null;
            if (input != null) p.StandardInput.Write(input);
            p.StandardInput.Close();
            if (input != null) return p.WaitForExit(ToolTimeoutMs) && p.ExitCode == 0 ? "" : null;
            var read = p.StandardOutput.ReadToEndAsync();
            if (!read.Wait(ToolTimeoutMs) || !p.WaitForExit(ToolTimeoutMs)) { TryKill(p); return null; }
            return p.ExitCode == 0 ? read.Result : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    static void TryKill(Process p)
    {
        try { p.Kill(); } catch (InvalidOperationException) { }
    }

    static bool OnPath(string program)
    {
        foreach (var dir in (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(dir, program))) return true;
        return false;
    }
}
