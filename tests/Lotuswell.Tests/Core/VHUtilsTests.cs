/*
 * Covers the VHUtils helpers for text, time, versions, filters and screen shapes, the Block
 * markers, and the StageUtils geometry and word wrapping. Most cases are plain input and output.
 * The clock test sets the static Clock and resets it around its checks. Screen and wrapping tests
 * call FrameworkSetup first, because their results depend on the current screen and on a
 * registered font.
 */
using Lotuswell.UI;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Core;

public class VHUtilsTests
{
    /// <summary>
    /// Works on whole minutes and moves to a larger unit only once the limit is passed: 3659 s is
    /// 60 minutes and stays "60m", 3660 s is 61 and becomes "1h 1m". In the same way 1440 minutes
    /// is "24h" and 1441 is "1d". A smaller unit of zero is dropped.
    /// </summary>
    [Theory]
    [InlineData(-1, "DONE!")]
    [InlineData(0, "< 1m")]
    [InlineData(59, "< 1m")]
    [InlineData(60, "1m")]
    [InlineData(3599, "59m")]
    [InlineData(3600, "60m")]
    [InlineData(3659, "60m")]
    [InlineData(3660, "1h 1m")]
    [InlineData(7200, "2h")]
    [InlineData(86399, "23h 59m")]
    [InlineData(86400, "24h")]
    [InlineData(86460, "1d")]
    [InlineData(90000, "1d 1h")]
    [InlineData(180000, "2d 2h")]
    public void CountdownTexts(long seconds, string text) => Assert.Equal(text, VHUtils.secondsToString(seconds));

    /// <summary>
    /// Leading zero units are skipped; from the first non-zero one on, zeros are written too, up to
    /// the given number of units. Units carry a trailing space, except in the "0S" of an empty
    /// span.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 2, "0S")]
    [InlineData(0, 0, 3, 0, 2, "3M 0S ")]
    [InlineData(1, 0, 5, 0, 2, "1D 0H ")]
    [InlineData(0, 2, 0, 9, 4, "2H 0M 9S ")]
    [InlineData(0, 0, 0, 7, 3, "7S ")]
    public void FormattedSpans(int d, int h, int m, int s, int units, string text)
        => Assert.Equal(text, VHUtils.FormatTime(new TimeSpan(d, h, m, s), units));

    /// <summary>
    /// The first part counts 100 and the second is added as a whole number, so 1.5 is 105 and ranks
    /// below 1.12 at 112. A third part is ignored.
    /// </summary>
    [Theory]
    [InlineData("2", 200)]
    [InlineData("1.5", 105)]
    [InlineData("1.12.3", 112)]
    [InlineData("10.0", 1000)]
    public void VersionNumbers(string version, int number) => Assert.Equal(number, VHUtils.versionStrToInt(version));

    /// <summary>
    /// FriendStr turns text to upper case, drops the A and the dash, and turns O into 0. BlockSafe
    /// also raises case, while AlphaNumeric and GroupStr keep case and spaces. An undefined filter
    /// value keeps nothing.
    /// </summary>
    [Theory]
    [InlineData("abc-o1", VHStringFilterType.FriendStr, "BC01")]
    [InlineData("#1 FROG!", VHStringFilterType.BlockSafe, "#1 FROG!")]
    [InlineData("frog~s", VHStringFilterType.BlockSafe, "FROGS")]
    [InlineData("Hi, you 2!", VHStringFilterType.AlphaNumeric, "Hi you 2")]
    [InlineData("Team A_1", VHStringFilterType.GroupStr, "Team A1")]
    [InlineData("any <thing>", VHStringFilterType.None, "any <thing>")]
    [InlineData("", VHStringFilterType.None, "")]
    [InlineData("abc", (VHStringFilterType)9, "")]
    public void TextFilters(string text, VHStringFilterType filter, string kept)
        => Assert.Equal(kept, VHUtils.filterString(text, filter));

    [Fact]
    public void BlockSafeKeepsAllItsPunctuation()
        => Assert.Equal(VHUtils.BlockBonusChars, VHUtils.filterString(VHUtils.BlockBonusChars, VHStringFilterType.BlockSafe));

    /// <summary>
    /// Decided by width over height: 640 / 1088 is about 0.588 and counts as a tablet, 640 / 1136
    /// is about 0.563 and does not.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(640, 1088, true)]
    [InlineData(640, 1136, false)]
    public void TabletShape(float w, float h, bool tablet)
        => Assert.Equal(tablet, VHUtils.isTabletShape(new ScreenShape(w, h, 0, h, h)));

    [Fact]
    public void NotchIsTheBandAboveTheSafeArea()
    {
        // The safe area starts at 102 and is 2202 high, which leaves 2436 - 102 - 2202 = 132 above
        // it.
        var shape = new ScreenShape(1125, 2436, 102, 2202, 1385.8f);
        Assert.True(VHUtils.hasNotchShape(shape));
        Assert.False(VHUtils.hasNotchShape(ScreenShape.Phone));
    }

    [Fact]
    public void ColoursFromBytes()
        => Assert.Equal(new Lotuswell.Platform.Sprites.Color4(1f, 0f, 51 / 255f, 1f), VHUtils.ColorRGB(255, 0, 51));

    [Fact]
    public void DictionaryItemWantsText()
    {
        var dict = new Dictionary<string, object?> { ["name"] = "Ana", ["age"] = 3L, ["none"] = null };
        Assert.Equal("Ana", VHUtils.DictionaryItem(dict, "name", "x"));
        // A number is not converted to text; the fallback comes back as it does for null or a
        // missing key.
        Assert.Equal("x", VHUtils.DictionaryItem(dict, "age", "x"));
        Assert.Equal("x", VHUtils.DictionaryItem(dict, "none", "x"));
        Assert.Equal("x", VHUtils.DictionaryItem(dict, "missing", "x"));
    }

    /// <summary>
    /// A stands for 0, so 26 is 1 × 26 + 0, "BA". The sign is lost: -27 is written as 27, "BB", and
    /// reads back as 27.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(25, "Z")]
    [InlineData(26, "BA")]
    [InlineData(-27, "BB")]
    public void Base26(long n, string text)
    {
        Assert.Equal(text, VHUtils.toBase26(n));
        Assert.Equal(Math.Abs(n), VHUtils.fromBase26(text));
    }

    [Fact]
    public void Md5IsLowerHex() => Assert.Equal("900150983cd24fb0d6963f7d28e17f72", VHUtils.CalculateMD5Hash("abc"));

    [Fact]
    public void Blocks()
    {
        var text = "x" + Block.Val("k", "value", 3) + "y";
        Assert.Equal("x[k3]value[k3]y", text);
        Assert.Equal("value", Block.GetBlock(text, "k", 3));
        // A block needs its marker twice; with a single one the result is null, not the rest of
        // the text.
        Assert.Null(Block.GetBlock("[k]only one", "k"));
        Assert.Equal("[k]", Block.Start("k"));
    }
}
public class VHUtilsClockTests
{
    [Fact]
    public void AllClocksGiveTheSameUnixSecondsInAnyZone()
    {
        Clock.Reset();
        // Five hours from UTC, so mixing up local and UTC time would show as a difference of 18000
        // seconds.
        Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("Test+5", TimeSpan.FromHours(5), "Test+5", "Test+5");
        Clock.Set(new DateTime(2026, 3, 1, 8, 30, 15, DateTimeKind.Utc));
        long expected = new DateTimeOffset(2026, 3, 1, 8, 30, 15, TimeSpan.Zero).ToUnixTimeSeconds();
        Assert.Equal(expected, VHUtils.now);
        Assert.Equal(expected, VHUtils.UtcNow);
        Assert.Equal(expected, VHUtils.UtcNowTimestamp);
        Assert.Equal(expected, VHUtils.ToUnixTimespan(Clock.LocalNow));
        Assert.Equal(expected, VHUtils.ToUnixTimespan(new DateTime(2026, 3, 1, 13, 30, 15)));  // unspecified: local
        Assert.Equal(new DateTime(2026, 3, 1, 13, 30, 15), VHUtils.ConvertFromUnixTimestamp(expected));
        // 600000000 ticks of 100 ns make one minute. The count starts at DateTime's year 1, not at
        // the Unix epoch.
        Assert.Equal(Clock.UtcNow.Ticks / 600000000L, VHUtils.GetCurrentMinutesTick());
        Clock.Reset();
    }
}
public class VHUtilsStageTests
{
    [Fact]
    public void GlobalPositionAddsContainerPositionsOnly()
    {
        // Scale and rotation are set to show that they are ignored: x is 10 - 3 + 5 = 12 and y is
        // 20 + 1 + 5 = 26.
        var outer = new Lotuswell.Platform.Sprites.Container { X = 10, Y = 20, Scale = 2, Rotation = 90 };
        var inner = new Lotuswell.Platform.Sprites.Container { X = -3, Y = 1 };
        var leaf = new Lotuswell.Platform.Sprites.Node { X = 5, Y = 5 };
        outer.AddChild(inner);
        inner.AddChild(leaf);
        Assert.Equal(new System.Numerics.Vector2(12, 26), StageUtils.globalPostion(leaf));
    }

    /// <summary>
    /// The origin is the screen's centre. The lower edges, -320 and -568, belong to the screen; the
    /// upper edges, 320 and 568, do not.
    /// </summary>
    [Theory]
    [InlineData(-320, -568, true)]
    [InlineData(319.9f, 567.9f, true)]
    [InlineData(320, 0, false)]
    [InlineData(0, 568, false)]
    [InlineData(-320.1f, 0, false)]
    public void ScreenContainsPoint(float x, float y, bool inside)
    {
        // The phone screen of 640 × 1136 points, whatever screen an earlier test left.
        Lotuswell.Tests.Platform.FrameworkSetup.Start();
        Assert.Equal(inside, StageUtils.screenContainPoint(x, y));
    }
}
public class VHUtilsWrapTests
{
    /// <summary>
    /// Lines break at spaces, which the line break replaces. A word wider than the limit stays
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("AB", 1f, "AB")]
    [InlineData("AB A B", 1000f, "AB A B")]
    [InlineData("AB A B", 1f, "AB\nA\nB")]
    [InlineData("AA AA AA", 60f, "AA AA\nAA")]
    public void WrapsAtTheMeasuredWidth(string text, float width, string wrapped)
    {
        Lotuswell.Tests.Platform.FrameworkSetup.Start(("Atlases/testFont", 64, 64));
        // Wrapping measures the text in this font, so it has to be registered before the call.
        Lotuswell.Tests.Platform.FrameworkSetup.AddFont("gameFont");
        Assert.Equal(wrapped, StageUtils.wrapString(text, width, 0f, 1f));
    }

    [Theory]
    [InlineData("AA AA AA", 1f, 60, "AA AA\nAA")]
    [InlineData("AA AA AA", 2f, 60, "AA\nAA\nAA")]     // the label's own scale counts against the line
    [InlineData("AA AA AA", 0.5f, 60, "AA AA AA")]
    [InlineData("ONE", 9f, 1, "ONE")]
    public void WrapsALabelAtItsScale(string text, float scale, int lineWidth, string wrapped)
    {
        Lotuswell.Tests.Platform.FrameworkSetup.Start(("Atlases/testFont", 64, 64));
        Lotuswell.Tests.Platform.FrameworkSetup.AddFont("gameFont");
        var label = new Lotuswell.UI.LWLabel("") { Scale = scale };
        StageUtils.WrapTxt(label, text, lineWidth);
        Assert.Equal(wrapped, label.text);
        // The shadow is a separate label and needs the same line breaks to stay under the main
        // text.
        Assert.Equal(wrapped, label.shadowLabel.Text);
    }
}
