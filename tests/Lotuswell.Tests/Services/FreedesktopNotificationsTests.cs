using System.Diagnostics;
using Lotuswell.Services;

namespace Lotuswell.Tests.Services;

/// <summary>The desktop notification client against a stand-in gdbus that records its arguments.</summary>
public sealed class FreedesktopNotificationsTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("lw-gdbus-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    string FakeGdbus()
    {
        var path = Path.Combine(_dir, "gdbus");
        File.WriteAllText(path, "#!/bin/sh\nn=$(ls \"$(dirname \"$0\")\" | grep -c call)\nprintf '%s\\n' \"$@\" > \"$(dirname \"$0\")/call$n\"\necho '(uint32 7,)'\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    string[] Call(int n)
    {
        var file = Path.Combine(_dir, "call" + n);
        var watch = Stopwatch.StartNew();
        while (!File.Exists(file) && watch.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(10);
        Thread.Sleep(50);
        return File.ReadAllLines(file);
    }

    [Fact]
    public void ANotificationGoesToTheSessionBusAsTypedArgumentsAndIsClosedByItsId()
    {
        var service = new FreedesktopNotifications { Program = FakeGdbus(), HasSessionBus = () => true };
        service.Post(new LocalNotification("Lotuswell", "Your \"Bob\" has hatched!\n$(rm -rf ~)", "notification_icon_small",
            "com.vornhale.lotuswell", DateTime.UtcNow));
        var args = Call(0);
        Assert.Equal("org.freedesktop.Notifications.Notify", args[7]);
        Assert.Equal("\"Your \\\"Bob\\\" has hatched!\\n$(rm -rf ~)\"", args[12]);
        var watch = Stopwatch.StartNew();
        while (service.Shown.Count == 0 && watch.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(10);
        Assert.Equal(new uint[] { 7 }, service.Shown);

        service.CloseAll();
        var close = Call(1);
        Assert.Equal(new[] { "org.freedesktop.Notifications.CloseNotification", "uint32 7" }, close[^2..]);
        Assert.Empty(service.Shown);
    }
}
