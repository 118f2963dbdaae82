using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Services;

/// <summary>
/// The desktop's notification service (org.freedesktop.Notifications on the session bus), reached through
/// gdbus. Every value goes to gdbus as its own argument in GVariant text form, never through a shell.
/// Without a session bus or gdbus, each notification becomes a log line. Calls run off the main thread.
/// </summary>
public sealed partial class FreedesktopNotifications : INotificationService
{
    const string Destination = "org.freedesktop.Notifications";
    const string ObjectPath = "/org/freedesktop/Notifications";

    readonly object _gate = new();
    readonly List<uint> _shown = new();
    bool _unavailableLogged;

    /// <summary>The gdbus program (tests give a stand-in).</summary>
    public string Program { get; init; } = "gdbus";

    /// <summary>Whether a session bus is there to talk to.</summary>
    public Func<bool> HasSessionBus { get; init; } = DefaultHasSessionBus;

    /// <summary>The desktop asks nobody: posting is always allowed.</summary>
    public bool Allowed => true;

    /// <summary>Ids the service gave to the notifications posted so far and not closed.</summary>
    public IReadOnlyList<uint> Shown { get { lock (_gate) return _shown.ToArray(); } }

    [GeneratedRegex(@"uint32\s+(\d+)")]
    private static partial Regex IdPattern();

    /// <inheritdoc/>
    public void Post(LocalNotification n)
    {
        if (!HasSessionBus())
        {
            LogInstead(n);
            return;
        }
        var args = new List<string>
        {
            "call", "--session", "--dest", Destination, "--object-path", ObjectPath,
            "--method", Destination + ".Notify",
            Quote(n.Title), "uint32 0", Quote(n.SmallIcon), Quote(n.Title), Quote(n.Body),
            "@as []", "@a{sv} {'desktop-entry': <'lotuswell'>, 'x-channel': <" + Quote(n.Channel) + ">}", "int32 -1",
        };
        Task.Run(() =>
        {
            var (ok, output) = Call(args);
            if (!ok)
            {
                LogInstead(n);
                return;
            }
            var m = IdPattern().Match(output);
            if (m.Success && uint.TryParse(m.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                lock (_gate) _shown.Add(id);
        });
    }

    /// <inheritdoc/>
    public void CloseAll()
    {
        uint[] ids;
        lock (_gate)
        {
            ids = _shown.ToArray();
            _shown.Clear();
        }
        if (ids.Length == 0 || !HasSessionBus()) return;
        Task.Run(() =>
        {
            foreach (var id in ids)
                Call(new List<string>
                {
                    "call", "--session", "--dest", Destination, "--object-path", ObjectPath,
                    "--method", Destination + ".CloseNotification", "uint32 " + id.ToString(CultureInfo.InvariantCulture),
                });
        });
    }

    /// <summary>A text as a GVariant string literal: quoted, with backslash escapes.</summary>
    public static string Quote(string text)
    {
        var sb = new StringBuilder(text.Length + 2).Append('"');
        foreach (char c in text)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\t': sb.Append("\\t"); break;
                case '\r': sb.Append("\\r"); break;
                default:
                    if (c < ' ' || c == '\u007f') sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        return sb.Append('"').ToString();
    }

    (bool Ok, string Output) Call(List<string> args)
    {
        var start = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(start);
            if (p == null) return (false, "");
            var output = p.StandardOutput.ReadToEndAsync();
            var errors = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(5000))
            {
                try { p.Kill(); } catch (InvalidOperationException) { }
                return (false, "");
            }
            if (p.ExitCode != 0)
            {
                Log.Warning($"notifications: {Program} failed: {errors.Result.Trim()}");
                return (false, "");
            }
            return (true, output.Result);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return (false, "");
        }
    }

    void LogInstead(LocalNotification n)
    {
        lock (_gate)
        {
            if (!_unavailableLogged) Log.Info("notifications: no desktop notification service; notifications go to the log");
            _unavailableLogged = true;
        }
        Log.Info("notification: " + n.Title + ": " + n.Body);
    }

    static bool DefaultHasSessionBus()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) && File.Exists(Path.Combine(runtime, "bus"));
    }
}
