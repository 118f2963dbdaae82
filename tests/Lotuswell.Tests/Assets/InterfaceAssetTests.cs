/*
 * Tests the interface pictures, the bitmap font and the sounds as files, without starting the
 * game. Names come from GameAssetNames, from string literals found in the game's source, or from
 * the test data, and are looked up in one lazily loaded manifest. Pictures are then read through
 * PngImage and compared by the row, column and pixel differences below, while sounds are read
 * through WavFile and judged by level, loudness and spectrum. Several tests gather their problems
 * in a list first, so one run reports them all.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Lotuswell.Platform.Backends;
using Xunit.Abstractions;

namespace Lotuswell.Tests.Assets;

/// <summary>The drawn interface art, font and sounds: every name the game loads exists at the size the
/// manifest gives, the layout's size rules hold, tiles and loops join seamlessly, sounds are sane.</summary>
public class InterfaceAssetTests(ITestOutputHelper output)
{
    static readonly string Root = Path.Combine(AppContext.BaseDirectory, "Resources");
    /// <summary>
    /// Loaded when a test first asks for it and then shared, since xUnit makes a new instance of
    /// the class for each test. A failed load is remembered too, so every test that needs the
    /// manifest fails with the same exception.
    /// </summary>
    static readonly Lazy<AssetManifest> Manifest = new(() => AssetManifest.Load(Path.Combine(Root, "manifest.json")));

    static string PngPath(string name) => Path.Combine(Root, name + ".png");

    [Fact]
    public void EveryImageTheGameLoadsIsDrawnAtItsManifestSize()
    {
        var problems = new List<string>();
        foreach (var name in GameAssetNames.Images)
        {
            // Each check needs the one before it, so the first problem ends the work on this name.
            if (!Manifest.Value.Images.TryGetValue(name, out var size)) { problems.Add($"{name}: not in the manifest"); continue; }
            if (!File.Exists(PngPath(name))) { problems.Add($"{name}: no file"); continue; }
            var (w, h) = PngImage.ReadSize(PngPath(name));
            if ((w, h) != size) problems.Add($"{name}: file {w}x{h}, manifest {size.w}x{size.h}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void ImageNamesWrittenInTheGameCodeAreDrawn()
    {
        var repo = FindRepo();
        Assert.True(repo != null, "repository root (Lotuswell.sln) not found above the test folder");
        // Finds whole quoted strings that begin with "Atlases/". The text is searched as it
        // stands, so a literal inside a comment counts as well.
        var literal = new Regex("\"(Atlases/[^\"]+)\"");
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var dir in new[] { "src/Lotuswell", "src/Lotuswell.Platform" })
            foreach (var file in Directory.EnumerateFiles(Path.Combine(repo!, dir), "*.cs", SearchOption.AllDirectories))
            {
                var text = File.ReadAllText(file);
                foreach (Match m in literal.Matches(text))
                {
                    var name = m.Groups[1].Value;
                    // Folder and name prefixes are completed at run time ("Atlases/frogs/frog_" + id + "_256")
                    // or only compared against ("StartsWith(...)").
                    if (name.EndsWith('/') || name.EndsWith('_') || name.EndsWith('-')) continue;
                    // The match begins at the opening quote, so these are the 11 characters just
                    // before it, the length of "StartsWith(". The Max covers a literal near the
                    // start of the file.
                    if (text[Math.Max(0, m.Index - 11)..m.Index] == "StartsWith(") continue;
                    var images = Manifest.Value.Images;
                    // A prefix of numbered frames is found through its first frame.
                    if (!images.ContainsKey(name) && !images.ContainsKey(name + "1") && !images.ContainsKey(name + "0"))
                        missing.Add($"{name} ({Path.GetRelativePath(repo!, file)})");
                }
            }
        Assert.True(missing.Count == 0, "not drawn:\n" + string.Join("\n", missing));
    }

    /// <summary>
    /// Climbs from the test output folder until a folder holds the solution file; null means the
    /// root was reached without finding it.
    /// </summary>
    static string? FindRepo()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Lotuswell.sln"))) return d.FullName;
        return null;
    }

    /// <summary>
    /// Each row becomes one case of LayoutSizeRulesHold, with both limits included; equal limits
    /// fix the size exactly. The dialog's minimum of 129 leaves one column and one row between the
    /// 64-pixel borders on either side, which is the part that stretches.
    /// </summary>
    public static TheoryData<string, int, int, int, int> SizeRules => new()
    {
        // name, min width, max width, min height, max height
        { "Atlases/gui/Dialog/dialog", 129, 4096, 129, 4096 },
        { "Atlases/gui/Dialog/dialog-button", 160, 250, 40, 88 },
        { "Atlases/gui/Dialog/dialog-button-video", 160, 250, 40, 88 },
        { "Atlases/gui/Dialog/dialog-button-video-green", 160, 250, 40, 88 },
        { "Atlases/zuruzadu/storebar", 182, 4096, 213, 4096 },
        { "Atlases/zuruzadu/storebar-free", 182, 4096, 213, 4096 },
        { "Atlases/gui/Frogedex/frogedex-bar", 133, 4096, 128, 128 },
        // Heads-up art for a 640-point screen: number slots 58 and 146 from the left, bar fill to centre + 86.
        { "Atlases/Hud/hud_stamp_potions", 166, 320, 40, 100 },
        { "Atlases/Hud/hud_xp", 172, 320, 40, 100 },
        { "Atlases/Hud/hud_coin_bar", 640, 640, 40, 120 },
    };

    [Theory]
    [MemberData(nameof(SizeRules))]
    public void LayoutSizeRulesHold(string name, int minW, int maxW, int minH, int maxH)
    {
        // Measures the manifest's size, not the file's; the image test above ties the two together
        // for the names in GameAssetNames.
        var (w, h) = Manifest.Value.Images[name];
        Assert.InRange(w, minW, maxW);
        Assert.InRange(h, minH, maxH);
    }

    [Theory]
    [InlineData("Atlases/Pond/bed_tile", true)]
    [InlineData("Atlases/race/race_tile", false)]
    public void TilesArePowerOfTwoWideAndJoinSeamlessly(string name, bool acrossToo)
    {
        var img = PngImage.Read(PngPath(name));
        // A power of two shares no bit with the number below it: 256 & 255 is 0, while 96 & 95 is
        // 64.
        Assert.True((img.Width & (img.Width - 1)) == 0, $"{name} is {img.Width} wide");
        // The jump from the last row to the first must look like any step between neighbouring rows.
        double inner = (RowDiff(img, img.Height / 3, img.Height / 3 + 1) + RowDiff(img, img.Height / 2, img.Height / 2 + 1)) / 2;
        // The seam may be three times the usual step plus 3: a usual step of 4 allows 15. The
        // added 3 keeps nearly flat art, whose usual step is close to 0, from failing over a tiny
        // difference.
        Assert.True(RowDiff(img, img.Height - 1, 0) <= inner * 3 + 3, $"{name}: visible seam top/bottom");
        // The race tile is checked only from top to bottom, the pond bed in both directions.
        if (acrossToo)
        {
            double innerX = (ColDiff(img, img.Width / 3, img.Width / 3 + 1) + ColDiff(img, img.Width / 2, img.Width / 2 + 1)) / 2;
            Assert.True(ColDiff(img, img.Width - 1, 0) <= innerX * 3 + 3, $"{name}: visible seam left/right");
        }
    }

    /// <summary>
    /// Mean difference per pixel between two rows, from 0 to 1020. Dividing by the width lets one
    /// limit serve pictures of any size.
    /// </summary>
    static double RowDiff(PngImage img, int a, int b)
    {
        double s = 0;
        for (int x = 0; x < img.Width; x++) s += PixelDiff(img[x, a], img[x, b]);
        return s / img.Width;
    }

    /// <summary>
    /// The same measure as RowDiff, for two columns.
    /// </summary>
    static double ColDiff(PngImage img, int a, int b)
    {
        double s = 0;
        for (int y = 0; y < img.Height; y++) s += PixelDiff(img[a, y], img[b, y]);
        return s / img.Height;
    }

    /// <summary>
    /// Sums the differences of the four channels: (10, 20, 30, 255) against (12, 20, 27, 255) gives
    /// 2 + 0 + 3 + 0 = 5. Bytes are widened to int before the subtraction, so a negative result
    /// does not wrap.
    /// </summary>
    static int PixelDiff((byte R, byte G, byte B, byte A) p, (byte R, byte G, byte B, byte A) q) =>
        Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) + Math.Abs(p.A - q.A);

    [Theory]
    [InlineData("Atlases/gui/title-bg-middle")]
    [InlineData("Atlases/gui/Dialog/dialog-middle")]
    [InlineData("Atlases/gui/FrogFocus/button-pad-middle")]
    [InlineData("Atlases/gui/FrogFocus/badge-middle")]
    [InlineData("Atlases/gui/TankSelect/tank-select-item-middle")]
    [InlineData("Atlases/gui/TankSelect/buy-tank-button-middle")]
    public void StretchedAndRepeatedPiecesAreTheSameInEveryColumn(string name)
    {
        var img = PngImage.Read(PngPath(name));
        // Compares with column 0 instead of the neighbour, so a slow gradient cannot slip through
        // in small steps.
        for (int x = 1; x < img.Width; x++)
            Assert.True(ColDiff(img, 0, x) < 2, $"{name}: column {x} differs from column 0");
    }

    [Fact]
    public void DialogPanelStretchesCleanlyBetweenItsInsets()
    {
        var img = PngImage.Read(PngPath("Atlases/gui/Dialog/dialog"));
        // Column 64 is the first one inside the left border and stands for the whole middle. The
        // columns are compared over their full height, so the top and bottom borders must be even
        // along the stretch too.
        for (int x = 65; x < img.Width - 64; x++) Assert.True(ColDiff(img, 64, x) < 3, $"column {x} of the stretched middle differs");
        for (int y = 65; y < img.Height - 64; y++) Assert.True(RowDiff(img, 64, y) < 3, $"row {y} of the stretched middle differs");
    }

    [Fact]
    public void GameFontCoversPrintableAsciiWithKerning()
    {
        var fnt = File.ReadAllLines(Path.Combine(Root, "Atlases", "gameFont.fnt"));
        // Reads the key=value pairs of one line and strips the quotes: file="gameFont.png" gives
        // file and gameFont.png. The leading word has no equals sign and is passed over; a key
        // that occurs twice throws.
        static Dictionary<string, string> Fields(string line) => Regex.Matches(line, "(\\w+)=(\"[^\"]*\"|\\S+)")
            .ToDictionary(m => m.Groups[1].Value, m => m.Groups[2].Value.Trim('"'));
        // The space after the word matters in these filters: "char " and "kerning " leave out
        // lines that begin with "chars" or "kernings". Single also fails the test if the line is
        // missing or repeated.
        var common = Fields(fnt.Single(l => l.StartsWith("common ", StringComparison.Ordinal)));
        int lineHeight = int.Parse(common["lineHeight"], CultureInfo.InvariantCulture);
        Assert.InRange(lineHeight, 40, 48);
        var page = Fields(fnt.Single(l => l.StartsWith("page ", StringComparison.Ordinal)));
        Assert.Equal("gameFont.png", page["file"]);
        var img = PngImage.Read(PngPath("Atlases/gameFont"));
        Assert.Equal((img.Width, img.Height), Manifest.Value.Images["Atlases/gameFont"]);
        // Glyph positions are given in pixels of the page, so the font's stated width must match
        // the picture.
        Assert.Equal(img.Width, int.Parse(common["scaleW"], CultureInfo.InvariantCulture));
        var chars = fnt.Where(l => l.StartsWith("char ", StringComparison.Ordinal)).Select(Fields).ToList();
        // Codes 32 to 126, the 95 printable ASCII characters. Sorting makes their order in the
        // file irrelevant, but a missing, extra or repeated glyph fails.
        Assert.Equal(Enumerable.Range(32, 95), chars.Select(c => int.Parse(c["id"], CultureInfo.InvariantCulture)).Order());
        foreach (var c in chars)
        {
            int x = int.Parse(c["x"], CultureInfo.InvariantCulture), y = int.Parse(c["y"], CultureInfo.InvariantCulture);
            int w = int.Parse(c["width"], CultureInfo.InvariantCulture), h = int.Parse(c["height"], CultureInfo.InvariantCulture);
            // A glyph of zero width or height passes, as a space may have, but it must still
            // advance the pen.
            Assert.True(x >= 0 && y >= 0 && x + w <= img.Width && y + h <= img.Height, $"glyph {c["id"]} leaves the page");
            Assert.True(int.Parse(c["xadvance"], CultureInfo.InvariantCulture) > 0, $"glyph {c["id"]} has no advance");
        }
        // Glyphs are white so that labels can tint them.
        var hGlyph = chars.Single(c => c["id"] == "72");
        int hx = int.Parse(hGlyph["x"], CultureInfo.InvariantCulture), hy = int.Parse(hGlyph["y"], CultureInfo.InvariantCulture);
        int hw = int.Parse(hGlyph["width"], CultureInfo.InvariantCulture), hh = int.Parse(hGlyph["height"], CultureInfo.InvariantCulture);
        bool white = false;
        // One opaque, nearly white pixel is enough, as edges may be softened. H, code 72, is the
        // sample glyph.
        for (int y = hy; y < hy + hh; y++)
            for (int x = hx; x < hx + hw; x++)
                if (img[x, y] is { A: 255, R: > 245, G: > 245, B: > 245 }) white = true;
        Assert.True(white, "the H glyph has no white pixels");
        var kernings = fnt.Where(l => l.StartsWith("kerning ", StringComparison.Ordinal)).Select(Fields).ToList();
        Assert.True(kernings.Count > 20, $"only {kernings.Count} kerning pairs");
        // Codes 65 and 86 are A and V, a pair whose slanted sides call for a negative amount that
        // draws them together.
        Assert.Contains(kernings, k => k["first"] == "65" && k["second"] == "86" && int.Parse(k["amount"], CultureInfo.InvariantCulture) < 0);
    }

    [Fact]
    public void EverySoundIsAnAudibleUnclippedWav()
    {
        var problems = new List<string>();
        foreach (var name in GameAssetNames.Sounds)
        {
            if (!Manifest.Value.Sounds.TryGetValue(name, out var file)) { problems.Add($"{name}: not in the manifest"); continue; }
            var path = Path.Combine(Root, file);
            if (!File.Exists(path)) { problems.Add($"{name}: no file {file}"); continue; }
            var wav = WavFile.Load(path);
            // The rate matters to the loop test below as well, which takes 44100 samples as one
            // second.
            if (wav.SampleRate != 44100 || wav.Bits != 16) problems.Add($"{name}: {wav.SampleRate} Hz, {wav.Bits} bit");
            if (wav.Seconds < 0.04) problems.Add($"{name}: only {wav.Seconds:F3} s");
            // On the dBFS scale full level is 0, so -24 is a peak of about 0.06. The level check
            // after it catches a file that has one loud click and little else.
            if (WavFile.Db(wav.Peak) < -24) problems.Add($"{name}: peak {WavFile.Db(wav.Peak):F1} dBFS is too quiet");
            if (WavFile.Db(wav.Rms()) < -50) problems.Add($"{name}: level {WavFile.Db(wav.Rms()):F1} dBFS is nearly silent");
            if (wav.Peak >= 0.999f) problems.Add($"{name}: clipped");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void EffectsAreEquallyLoudAndTheLowOnesReachThePresenceBand()
    {
        // Quiet by design: the dialog press (played at volume 3) and the two beds that play under everything.
        string[] quiet = ["frog_land", "ambient_loop", "crowd"];
        // Sorted from quiet to loud, so the first entry is the quietest effect and the last the
        // loudest; the spread and the limits for the beds are taken from these two.
        var loud = GameAssetNames.Sounds.Except(quiet)
            .Select(n => (Name: n, Lufs: WavFile.Load(Path.Combine(Root, Manifest.Value.Sounds[n])).Loudness())).OrderBy(s => s.Lufs).ToList();
        output.WriteLine(string.Join(", ", loud.Select(s => $"{s.Name} {s.Lufs:F1}")));
        Assert.True(loud[^1].Lufs - loud[0].Lufs <= 3, $"loudness spreads {loud[^1].Lufs - loud[0].Lufs:F1} dB: {loud[0].Name} {loud[0].Lufs:F1} to {loud[^1].Name} {loud[^1].Lufs:F1}");
        // The beds must lie 4 to 20 dB below the quietest effect: if that is at -16, they may lie
        // between -36 and -20.
        foreach (var bed in new[] { "ambient_loop", "crowd" })
            Assert.InRange(WavFile.Load(Path.Combine(Root, Manifest.Value.Sounds[bed])).Loudness(), loud[0].Lufs - 20, loud[0].Lufs - 4);

        // Without energy between 1 and 4 kHz a small speaker plays these as a dull thud or nothing at all.
        foreach (var name in new[] { "gong", "eat", "ambient_loop" })
        {
            var share = WavFile.Load(Path.Combine(Root, Manifest.Value.Sounds[name])).EnergyShare(1000, 4000);
            output.WriteLine($"{name}: {share:P1} in 1-4 kHz");
            // The share is a fraction, so 0.08 asks for 8 percent of the energy.
            Assert.True(share >= 0.08, $"{name} has only {share:P1} of its energy between 1 and 4 kHz");
        }
    }

    /// <summary>WCAG contrast of two sRGB colours.</summary>
    internal static double Contrast((byte R, byte G, byte B) a, (byte R, byte G, byte B) b)
    {
        // Undoes the sRGB curve, so that the weights below apply to linear light: 0 gives 0 and
        // 255 gives 1.
        static double Lin(byte v) { double c = v / 255.0; return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4); }
        static double L((byte R, byte G, byte B) c) => 0.2126 * Lin(c.R) + 0.7152 * Lin(c.G) + 0.0722 * Lin(c.B);
        double la = L(a), lb = L(b);
        // Taking the lighter colour on top makes the order of the arguments irrelevant. Equal
        // colours give 1, and black with white gives 1.05 / 0.05 = 21.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    // Text the layouts print on a known part of an image: the image, the box the text covers (image pixels),
    // and the text colour as the layout sets it.
    [Theory]
    [InlineData("Atlases/gui/FrogFocus/button", 30, 98, 106, 114, 184, 138, 97)] // the frog-details action captions
    public void TextOnArtReachesItsContrast(string name, int x0, int y0, int x1, int y1, byte r, byte g, byte b)
    {
        var img = PngImage.Read(PngPath(name));
        double worst = double.MaxValue;
        // The right and bottom limits are exclusive. The least readable pixel decides, not the
        // average, so one bright spot behind a letter is enough to fail.
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var p = img[x, y];
                // Contrast looks only at the pixel's own colour, which is what the player sees
                // only if nothing shows through.
                Assert.True(p.A == 255, $"{name}: the text box is see-through at ({x}, {y})");
                worst = Math.Min(worst, Contrast((r, g, b), (p.R, p.G, p.B)));
            }
        Assert.True(worst >= 4.5, $"{name}: text reaches only {worst:F2}:1 on the art behind it");
    }

    [Fact]
    public void TheDialogPressSoundIsAuthoredQuiet()
    {
        // Played at volume 3 on every dialog press: about -18 dBFS, so three times louder still does not clip.
        var wav = WavFile.Load(Path.Combine(Root, Manifest.Value.Sounds["frog_land"]));
        // At the upper limit of -15 dBFS the peak is about 0.18 of full scale, and three times
        // that is about 0.53, still below clipping.
        Assert.InRange(WavFile.Db(wav.Peak), -21, -15);
        Assert.True(wav.Seconds < 0.5);
    }

    [Theory]
    [InlineData("ambient_loop")]
    [InlineData("crowd")]
    public void LoopsJoinWithoutAClick(string name)
    {
        var wav = WavFile.Load(Path.Combine(Root, Manifest.Value.Sounds[name]));
        var s = wav.Samples;
        // Four seconds also guarantees enough samples for the averages and end sections below.
        Assert.True(wav.Seconds >= 4, $"{name} loops every {wav.Seconds:F1} s");
        double step = 0;
        // The mean jump between neighbouring samples is the yardstick for the jump from the last
        // sample back to the first.
        for (int i = 1; i < s.Length; i++) step += Math.Abs(s[i] - s[i - 1]);
        step /= s.Length - 1;
        double seam = Math.Abs(s[0] - s[^1]);
        // With a typical step of 0.01 the seam may jump 0.041. The small constant gives very quiet
        // material some room.
        Assert.True(seam <= step * 4 + 1e-3, $"{name}: the seam jumps {seam:F4} against a typical step of {step:F4}");
        // No fade to silence or swell at the seam: both sides of it are as loud as each other.
        int n = 44100 / 10;
        // The first and last 4410 samples, measured against each other and against the whole
        // sound.
        double head = wav.Rms(0, n), tail = wav.Rms(s.Length - n, n), all = wav.Rms();
        // 6 dB is about a factor of two in amplitude, in either direction.
        Assert.InRange(WavFile.Db(head) - WavFile.Db(tail), -6, 6);
        // The check above would pass if both ends faded equally, so the start is also held to
        // within 12 dB of the whole.
        Assert.True(WavFile.Db(head) > WavFile.Db(all) - 12, $"{name} fades in at its start");
    }
}
