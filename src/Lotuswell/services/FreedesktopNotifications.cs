using Lotuswell.Platform.Engine;
using Tmds.DBus.Protocol;

namespace Lotuswell.Services;

/// <summary>
/// The desktop's notification service (org.freedesktop.Notifications on the session bus), spoken to over
/// one D-Bus connection of the game's own, opened at the first notification. Values travel as typed
/// D-Bus arguments, so no text is ever quoted or parsed. Without a session bus each notification becomes
/// a log line. Calls run off the main thread.
/// </summary>
public sealed class FreedesktopNotifications : INotificationService, IDisposable
{
    const string Destination = "org.freedesktop.Notifications";
    const string ObjectPath = "/org/freedesktop/Notifications";

    readonly object _gate = new();
    readonly List<uint> _shown = new();
    Task<DBusConnection?>? _connection;
    bool _unavailableLogged;

    /// <summary>The bus to use (tests start one of their own); null is the session bus.</summary>
    public string? Address { get; init; }

    /// <summary>Whether a session bus is there to talk to.</summary>
    public Func<bool> HasSessionBus { get; init; } = DefaultHasSessionBus;

    /// <summary>The desktop asks nobody: posting is always allowed.</summary>
    public bool Allowed => true;

    /// <summary>Ids the service gave to the notifications posted so far and not closed.</summary>
    public IReadOnlyList<uint> Shown { get { lock (_gate) return _shown.ToArray(); } }

    /// <inheritdoc/>
    public void Post(LocalNotification n)
    {
        if (!HasSessionBus())
        {
            LogInstead(n);
            return;
        }
        _ = Task.Run(async () =>
        {
            if (await Connection().ConfigureAwait(false) is not { } bus)
            {
                LogInstead(n);
                return;
            }
            try
            {
                uint id = await bus.CallMethodAsync(Notify(bus, n), (m, _) => m.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
                lock (_gate) _shown.Add(id);
            }
            catch (DBusExceptionBase e)
            {
                Log.Warning($"notifications: the desktop refused a notification: {e.Message}");
                LogInstead(n);
            }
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
        _ = Task.Run(async () =>
        {
            if (await Connection().ConfigureAwait(false) is not { } bus) return;
            foreach (var id in ids)
            {
                // One already gone from the screen is an error reply, and nothing to worry about.
                try { await bus.CallMethodAsync(Close(bus, id)).ConfigureAwait(false); }
                catch (DBusExceptionBase) { }
            }
        });
    }

    /// <summary>The body as the desktop's notification markup shows it literally.</summary>
    internal static string EscapeMarkup(string text) => text.Replace("&", "&amp;", StringComparison.Ordinal)
        .Replace("<", "&lt;", StringComparison.Ordinal).Replace(">", "&gt;", StringComparison.Ordinal);

    /// <summary>Notify(app_name, replaces_id, app_icon, summary, body, actions, hints, expire_timeout).</summary>
    static MessageBuffer Notify(DBusConnection bus, LocalNotification n)
    {
        using var w = bus.GetMessageWriter();
        w.WriteMethodCallHeader(Destination, ObjectPath, Destination, "Notify", "susssasa{sv}i");
        w.WriteString(n.Title);
        w.WriteUInt32(0);
        w.WriteString(n.SmallIcon);
        w.WriteString(n.Title);
        // The service reads the body as markup; the game's text is plain once its bold markers are gone.
        w.WriteString(EscapeMarkup(n.Body));
        w.WriteArray(Array.Empty<string>());
        var hints = w.WriteDictionaryStart();
        w.WriteDictionaryEntryStart();
        w.WriteString("desktop-entry");
        w.WriteVariantString("lotuswell");
        w.WriteDictionaryEntryStart();
        w.WriteString("x-channel");
        w.WriteVariantString(n.Channel);
        w.WriteDictionaryEnd(hints);
        w.WriteInt32(-1);
        return w.CreateMessage();
    }

    static MessageBuffer Close(DBusConnection bus, uint id)
    {
        using var w = bus.GetMessageWriter();
        w.WriteMethodCallHeader(Destination, ObjectPath, Destination, "CloseNotification", "u");
        w.WriteUInt32(id);
        return w.CreateMessage();
    }

    /// <summary>The connection, opened once; null when the bus cannot be reached (said once in the log).</summary>
    Task<DBusConnection?> Connection()
    {
        lock (_gate) return _connection ??= Connect();
    }

    async Task<DBusConnection?> Connect()
    {
        var address = Address ?? DBusAddress.Session;
        if (string.IsNullOrEmpty(address)) return null;
        var bus = new DBusConnection(address);
        try
        {
            await bus.ConnectAsync().ConfigureAwait(false);
            return bus;
        }
        catch (DBusExceptionBase e)
        {
            Log.Warning($"notifications: the session bus cannot be reached: {e.Message}");
            bus.Dispose();
            return null;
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

    /// <summary>Closes the connection to the bus.</summary>
    public void Dispose()
    {
        Task<DBusConnection?>? c;
        lock (_gate) c = _connection;
        if (c is { IsCompletedSuccessfully: true, Result: { } bus }) bus.Dispose();
    }
}
