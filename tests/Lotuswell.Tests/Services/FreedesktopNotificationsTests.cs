/*
 * Checks the desktop notification client over a real D-Bus connection and also without a bus. The
 * constructor starts a private dbus-daemon and reads its address, and Dispose ends it. In the bus
 * test StandIn takes the well-known notification name on that bus, answers Notify with id 7 and
 * records what it was sent; the client's Shown list must then hold that id until CloseAll. Calls
 * arrive on another thread, so the recorded list is locked wherever it is touched. The other test
 * looks at log lines alone.
 */
using System.Diagnostics;
using Lotuswell.Services;
using Tmds.DBus.Protocol;

namespace Lotuswell.Tests.Services;

/// <summary>
/// The desktop notification client on a session bus of the test's own (dbus-daemon), against a stand-in
/// notification service on that bus that records the calls it gets.
/// </summary>
public sealed class FreedesktopNotificationsTests : IDisposable
{
    readonly Process? _daemon;
    readonly string? _address;

    public FreedesktopNotificationsTests()
    {
        // Without the program on the path the address stays null, and the bus test decides what
        // that means.
        if (Window.WindowRun.FindOnPath("dbus-daemon") is not { } daemon) return;
        var start = new ProcessStartInfo(daemon) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The daemon stays in the foreground so that the process held here is the daemon itself
        // and can be killed. It prints its address on descriptor 1, which is the redirected
        // standard output.
        foreach (var a in new[] { "--session", "--nofork", "--nopidfile", "--print-address=1" }) start.ArgumentList.Add(a);
        _daemon = Process.Start(start)!;
        // Standard error is drained in the background, because a full pipe would block the daemon.
        _ = _daemon.StandardError.ReadToEndAsync();
        var line = _daemon.StandardOutput.ReadLineAsync();
        // If no address is printed within 20 seconds the field stays null, as if there were no
        // daemon.
        if (line.Wait(20_000)) _address = line.Result?.Trim();
    }

    public void Dispose()
    {
        if (_daemon is { HasExited: false }) _daemon.Kill();
        _daemon?.Dispose();
    }

    /// <summary>What org.freedesktop.Notifications was asked, as it read it off the bus.</summary>
    sealed class StandIn : IPathMethodHandler
    {
        public readonly List<string> Calls = new();
        public string Path => "/org/freedesktop/Notifications";
        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            try { Handle(context); }
            catch (Exception e) { lock (Calls) Calls.Add("failed: " + e); throw; }
            return ValueTask.CompletedTask;
        }

        void Handle(MethodContext context)
        {
            var request = context.Request;
            // The reader moves forward through the body, so arguments must be read in the order of
            // the signature. Notify's first five are read; the actions, hints and timeout after
            // them are checked through the signature string alone.
            var r = request.GetBodyReader();
            switch (request.MemberAsString)
            {
                case "Notify":
                {
                    string app = r.ReadString();
                    uint replaces = r.ReadUInt32();
                    string icon = r.ReadString(), summary = r.ReadString(), body = r.ReadString();
                    lock (Calls) Calls.Add($"Notify {request.SignatureAsString} {app}|{replaces}|{icon}|{summary}|{body}");
                    // The reply signature "u" has to match the one unsigned integer written below.
                    // CloseNotification answers with an empty body, hence null there.
                    using var w = context.CreateReplyWriter("u");
                    w.WriteUInt32(7);
                    context.Reply(w.CreateMessage());
                    break;
                }
                case "CloseNotification":
                {
                    uint id = r.ReadUInt32();
                    lock (Calls) Calls.Add("Close " + id);
                    using var w = context.CreateReplyWriter(null);
                    context.Reply(w.CreateMessage());
                    break;
                }
                default:
                    context.ReplyUnknownMethodError();
                    break;
            }
        }
    }

    // Waits without holding the test's thread: the stand-in answers on it.
    static async Task WaitFor(Func<bool> condition, Func<string> what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition() && watch.Elapsed < TimeSpan.FromSeconds(10)) await Task.Delay(10);
        // The condition is tried once more after the loop, so one that came true during the last
        // delay still passes. The message is a function so that it is built after the wait, with
        // the log lines gathered by then.
        Assert.True(condition(), what());
    }

    [Fact]
    public async Task ANotificationGoesToTheSessionBusAsTypedArgumentsAndIsClosedByItsId()
    {
        // On the build server a missing daemon fails the test; elsewhere the test returns early
        // and passes without checking anything.
        Assert.True(_address != null || !Window.WindowRun.OnCi, "dbus-daemon is not installed; .ci/run installs it");
        if (_address == null) return;
        using var serviceSide = new DBusConnection(_address);
        await serviceSide.ConnectAsync();
        var standIn = new StandIn();
        // The handler is in place before the name is requested, so a call sent to the name finds
        // something to answer it.
        serviceSide.AddMethodHandler(standIn);
        await serviceSide.RequestNameAsync("org.freedesktop.Notifications");

        var log = new List<string>();
        Lotuswell.Platform.Engine.Log.Written += l => { lock (log) log.Add(l); };
        using var service = new FreedesktopNotifications { Address = _address, HasSessionBus = () => true };
        // Text that a shell or a quoted form would trip over arrives as it was written.
        const string body = "Your \"Bob\" has hatched!\n$(rm -rf ~) 'ünïcode'\\";
        service.Post(new LocalNotification("Lotuswell", body, "notification_icon_small", "com.vornhale.lotuswell", DateTime.UtcNow));
        // Post does not wait for the reply, so the id is awaited before Shown is compared.
        await WaitFor(() => service.Shown.Count > 0, () => "the service gave no id: " + string.Join('\n', log));
        Assert.Equal(new uint[] { 7 }, service.Shown);
        // The doubled braces are literal ones, so the expected signature reads susssasa{sv}i. The
        // 0 means that no earlier notification is replaced.
        lock (standIn.Calls) Assert.Equal($"Notify susssasa{{sv}}i Lotuswell|0|notification_icon_small|Lotuswell|{body}", Assert.Single(standIn.Calls));

        service.CloseAll();
        await WaitFor(() => { lock (standIn.Calls) return standIn.Calls.Count == 2; }, () => "the notification was not closed");
        lock (standIn.Calls) Assert.Equal("Close 7", standIn.Calls[1]);
        Assert.Empty(service.Shown);
    }

    [Fact]
    public void WithoutASessionBusEachNotificationIsALogLine()
    {
        var lines = new List<string>();
        // Log is static: the reset before the test clears what earlier tests left, and the one at
        // the end detaches this list.
        Lotuswell.Platform.Engine.Log.Reset();
        Lotuswell.Platform.Engine.Log.ToConsole = false;
        Lotuswell.Platform.Engine.Log.Written += lines.Add;
        try
        {
            using var service = new FreedesktopNotifications { HasSessionBus = () => false };
            service.Post(new LocalNotification("Lotuswell", "An egg hatched", "icon", "channel", DateTime.UtcNow));
            service.Post(new LocalNotification("Lotuswell", "Another", "icon", "channel", DateTime.UtcNow));
            // Two posts give one line about the missing service but a text line each.
            Assert.Single(lines, l => l.Contains("no desktop notification service"));
            Assert.Contains(lines, l => l.Contains("notification: Lotuswell: An egg hatched"));
            Assert.Contains(lines, l => l.Contains("notification: Lotuswell: Another"));
            Assert.Empty(service.Shown);
        }
        finally { Lotuswell.Platform.Engine.Log.Reset(); }
    }
}
