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
        return PngImage.Load(File(name));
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
}
