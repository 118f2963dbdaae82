using System.Text.RegularExpressions;
using Lotuswell.Tests.Sync;

namespace Lotuswell.Tests.Window;

/// <summary>The real program in a window with the local sync service: a gift from the maker arrives and its dialog is drawn.</summary>
public sealed class SyncWindowTests(XvfbServer server) : IClassFixture<XvfbServer>, IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("lw-syncwin-").FullName;
    readonly LocalSyncService _service = new();

    public void Dispose()
    {
        _service.Dispose();
        Directory.Delete(_dir, true);
    }

    string File(string name) => Path.Combine(_dir, name);

    [WindowFact]
    public void AGiftFromTheMakerArrivesAndItsDialogIsShownInTheWindow()
    {
        var host = "sync.host=" + _service.Url;
        // A window runs its frames in real time, so the registration's answer has arrived within them.
        var first = WindowRun.Run(server, "--data-dir", File("data"), "--set", host, "--frames", "300");
        var id = Regex.Match(first.Output, "sync: player id ([0-9A-Z]+) issued");
        Assert.True(id.Success, first.Output);
        _service.Store.AddItem(id.Groups[1].Value, "1", "Gift", "coins:500");

        // The heads-up display's gift button sits at the top right of the phone screen.
        System.IO.File.WriteAllText(File("tap.txt"), "240 tap 278 462\n");
        var r = WindowRun.Run(server, "--data-dir", File("data"), "--set", host, "--frames", "330", "--input", File("tap.txt"), "--screenshot", File("gift.png"));
        Assert.True(r.ExitCode == 0, r.Output);
        Assert.Contains("sync: 1 of 1 waiting gifts shown", r.Output);
        var img = PngImage.Read(File("gift.png"));
        Assert.Equal((640, 1136), (img.Width, img.Height));
        // The message's white letters across the middle, and the orange "Continue" button below them
        // (an orange rim round the darker plaque its caption is written on).
        int white = 0, orange = 0, plaque = 0;
        for (int y = 505; y < 545; y += 2)
            for (int x = 120; x < 520; x += 2)
                if (img[x, y] is { R: > 220, G: > 220, B: > 220 }) white++;
        for (int y = 650; y < 700; y += 2)
            for (int x = 230; x < 410; x += 2)
            {
                if (img[x, y] is { R: > 200, G: > 100 and < 210, B: < 120 }) orange++;
                if (img[x, y] is { R: > 120 and < 190, G: > 55 and < 110, B: < 60 }) plaque++;
            }
        Assert.True(white > 150, $"no message drawn ({white} white samples)");
        Assert.True(orange > 200 && plaque > 300, $"no Continue button drawn ({orange} orange, {plaque} plaque samples)");
    }
}
