/*
 * Checks how a placed scenery item is turned into a list of numbers and back, and how its stored
 * placement becomes a screen pose. SceneryData handles the list form, and SceneryPlacement writes
 * and reads the coordinates. Two encodings coexist: an older one packed into the single position
 * number, and a newer one with three separate values, chosen by newPosition.
 */
using Lotuswell.Core;

namespace Lotuswell.Tests.Core;

public class SceneryDataTests
{
    [Fact]
    public void ListFormHasFourValuesUntilPlacedInTheNewerEncoding()
    {
        var item = new SceneryData { position = 400400000, usid = 3, sid = 0, tankID = 1 };
        Assert.Equal(new long[] { 400400000, 3, 0, 1 }, SceneryData.toArr(item));

        // The last two arguments are half the screen's width and height. 32 / 320 gives 100
        // thousandths, -56.8 / 568 gives -100, and 12.5 degrees is kept as 12500. Store also
        // switches the item to the seven-value form.
        SceneryPlacement.Store(item, 32f, -56.8f, 12.5f, 320f, 568f);
        var arr = SceneryData.toArr(item);
        Assert.Equal(new long[] { 400400000, 3, 0, 1, 100, -100, 12500 }, arr);

        var back = SceneryData.fromArr(arr);
        Assert.True(back.newPosition);
        Assert.Equal(arr, SceneryData.toArr(back));
        // The list's length alone tells the encodings apart, so four values leave newPosition
        // false.
        Assert.False(SceneryData.fromArr(new long[] { 1, 2, 3, 4 }).newPosition);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ListsTooShortForAnItemAreRefusedWithAClearMessage(int count)
    {
        var e = Assert.Throws<FormatException>(() => SceneryData.fromArr(new long[count]));
        Assert.Contains("4 or 7", e.Message);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void DamagedNewerPlacementFallsBackToThePackedPosition(int count)
    {
        // Five or six values hold an incomplete newer placement, so the extras are dropped and the
        // first four are still used.
        var arr = new long[] { 400400000, 3, 12, 1, 100, 200 }.Take(count).ToArray();
        var item = SceneryData.fromArr(arr);
        Assert.False(item.newPosition);
        Assert.Equal((400400000L, 3L, 12L, 1L), (item.position, item.usid, item.sid, item.tankID));
    }

    [Fact]
    public void OlderPackedPositionPlacesTheStarterItem()
    {
        var item = new SceneryData { position = 400400000 };
        // The packed number divided by a million gives x, 400.4; its middle three digits are
        // thousandths of the full height, 400 giving 0.4 * 1136; its last three are the rotation,
        // here 000. Half the screen is then subtracted to centre the result.
        var (x, y, rotation) = SceneryPlacement.PoseOf(item, 320f, 568f, 1136f);
        Assert.Equal(400.4f - 320f, x, 3);
        Assert.Equal(0.4f * 1136f - 568f, y, 3);
        Assert.Equal(0f, rotation);

        var (_, y2, r2) = SceneryPlacement.PoseOf(new SceneryData { position = 123456789 }, 320f, 568f, 1136f);
        Assert.Equal(0.456f * 1136f - 568f, y2, 3);
        Assert.Equal(789f, r2);
    }

    [Fact]
    public void NewerEncodingIsThousandthsOfTheHalfScreen()
    {
        // The position value is deliberately absurd, to show that it is ignored once newPosition
        // is set.
        var item = new SceneryData { newPosition = true, pX = -1000, pY = 500, pR = 45500, position = 999999999 };
        Assert.Equal((-320f, 284f, 45.5f), SceneryPlacement.PoseOf(item, 320f, 568f, 1136f));
    }

    [Theory]
    [InlineData(0.0025f, 2)]
    [InlineData(0.0035f, 4)]
    [InlineData(-0.0025f, -2)]
    [InlineData(0.0026f, 3)]
    public void StoredPlacementRoundsHalvesToEven(float rotation, long expected)
    {
        var item = new SceneryData();
        float thousandths = rotation * 1000f;
        // Floating-point multiplication could miss the exact half, and the row would then no
        // longer test tie rounding. The row expecting 3 is no tie (about 2.6), so it is exempt.
        if (expected != 3) Assert.Equal(0.5f, MathF.Abs(thousandths - MathF.Truncate(thousandths)));  // a true tie
        SceneryPlacement.Store(item, 0f, 0f, rotation, 320f, 568f);
        Assert.Equal(expected, item.pR);
    }

    [Fact]
    public void GiftTextAndDebugText()
    {
        var item = new SceneryData { position = 7, usid = 12, sid = 140, tankID = 2 };
        Assert.Equal("scenery:140", item.giftString());
        Assert.Equal("7 - 12 - 140 - 2", item.toString());
    }
}
