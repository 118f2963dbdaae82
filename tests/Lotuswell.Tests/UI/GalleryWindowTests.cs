using Lotuswell.Tests.Window;

namespace Lotuswell.Tests.UI;

/// <summary>The widget gallery in a real window: a tapped button brings up the name dialog over a dimmed list.</summary>
public sealed class GalleryWindowTests(XvfbServer server) : IClassFixture<XvfbServer>, IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("lw-gallery-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    string File(string name) => Path.Combine(_dir, name);

    PngImage Shot(string name, string? script)
    {
        var args = new List<string> { "--gallery", "--data-dir", File("data"), "--frames", "50", "--screenshot", File(name) };
        if (script != null)
        {
            System.IO.File.WriteAllText(File(name + ".txt"), script);
            args.AddRange(new[] { "--input", File(name + ".txt") });
        }
        var r = WindowRun.Run(server, args.ToArray());
        Assert.True(r.ExitCode == 0, $"exit code {r.ExitCode}:\n{r.Output}");
        return PngImage.Read(File(name));
    }

    static int NearWhite(PngImage img, int top, int bottom)
    {
        int n = 0;
        for (int y = top; y < bottom; y++)
            for (int x = 0; x < img.Width; x++)
                if (img[x, y] is var c && c.R > 215 && c.G > 215 && c.B > 215) n++;
        return n;
    }

    static double Brightness(PngImage img, int top, int bottom)
    {
        double sum = 0;
        int n = 0;
        for (int y = top; y < bottom; y += 2)
            for (int x = 0; x < img.Width; x += 2, n++)
                sum += img[x, y].R + img[x, y].G + img[x, y].B;
        return sum / n;
    }

    [WindowFact]
    public void TheNameButtonOpensATextFieldOverADimmedList()
    {
        var plain = Shot("plain.png", null);
        // The name button sits at (-150, 418); the typed name fills the white field.
        var asked = Shot("asked.png", "5 tap -150 418\n30 type Lily Pond\n");

        Assert.True(NearWhite(asked, 100, 400) > NearWhite(plain, 100, 400) + 8000, "no white text field under the message");
        Assert.True(Brightness(asked, 700, 1100) < Brightness(plain, 700, 1100) * 0.5, "the list behind the dialog is not dimmed");
    }

    [WindowFact]
    public void APanelSqueezedBelowItsBordersKeepsItsEdgesClean()
    {
        // The first row (130 high over 64-point borders) has a 2-point middle strip at pixel row 325. Drawn
        // from a mip level chosen for that squeeze, it would smear a grey line across the border and margin;
        // sampled from the image itself it looks like the straight border just above it.
        var img = Shot("rows.png", null);
        int worst = 0;
        for (int x = 30; x < 90; x++)
        {
            var (a, b) = (img[x, 325], img[x, 321]);
            worst = Math.Max(worst, Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B));
        }
        Assert.True(worst < 40, $"the middle strip differs from the border above it by {worst}");
    }
}
