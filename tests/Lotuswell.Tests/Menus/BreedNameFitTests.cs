/*
 * Measures whether the longest breed names stay inside the space drawn for them without shrinking
 * below a readable scale. Longest walks the colour and pattern tables and picks the names with the
 * most characters; Extent turns a label's width, scale and anchor into its left and right edges.
 * One test opens the frog details anew for each name, the other puts the names one after another
 * into the same breeding menu.
 */
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

namespace Lotuswell.Tests.Menus;

/// <summary>The longest breed names of the tables fit wherever a name is shown, and stay readable.</summary>
public sealed class BreedNameFitTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.WithPlayer().TipsSeen();

    public void Dispose() => _bed.Dispose();

    /// <summary>The longest names the colour and pattern tables make, as a not-yet-catalogued breed shows them.</summary>
    static List<LWDNA> Longest(int count)
    {
        // Ids are walked from 0 up to the first one the table does not know, so a gap in the ids
        // would end the walk early. The count check below guards against a walk that stopped too
        // soon.
        var all = new List<(LWDNA Code, int Length)>();
        for (int b = 0; ColorTable.baseColorWithID(b) != null; b++)
            for (int pc = 0; pc < ColorTable.patternColorCount; pc++)
                for (int p = 0; PatternTable.patternWithID(p) != null; p++)
                {
                    var code = new LWDNA(b, pc, p);
                    all.Add((code, code.name.Length));
                }
        Assert.True(all.Count > 40_000, $"only {all.Count} breeds in the tables");
        // Longest by character count, not by drawn width, which is why several names are tried and
        // not just the first.
        return all.OrderByDescending(n => n.Length).Take(count).Select(n => n.Code).ToList();
    }

    /// <summary>The label's drawn extent across, in its container's points.</summary>
    static (float Left, float Right) Extent(LWLabel label)
    {
        float w = label.textWidth * label.Scale;
        // The anchor is the share of the width left of X: with X 100, a drawn width of 80 and
        // anchorX 0.5 the label runs from 60 to 140.
        float left = label.X - label.anchorX * w;
        return (left, left + w);
    }

    /// <summary>
    /// Shrinking could make any name fit, so this sets the lower limit.
    /// </summary>
    static void AssertReadable(LWLabel label, string name) =>
        Assert.True(label.Scale >= 0.3f, $"'{name}' shrunk to {label.Scale} is too small to read");

    [Fact]
    public void TheLongestNamesFitTheBadgeOfTheFrogDetailsClearOfItsLeaf()
    {
        foreach (var code in Longest(12))
        {
            var frog = _bed.Add(code.patternId, baseColor: code.baseColorId, patternColor: code.patternColorId);
            var menu = _bed.Open(new FrogDetails(frog, 1, false));
            var label = menu.breedNameLabel;
            var badge = menu.Children.OfType<Sprite>().Single(s => s.Element.Name == "Atlases/gui/FrogFocus/badge-label");
            var (left, right) = Extent(label);
            string name = label.text;
            // Makes sure the label holds the full name, so that a shortened text cannot pass the
            // fit.
            Assert.Equal(frog.speciesName, name);
            // The leaf sits in the badge's left 46 points.
            Assert.True(left >= badge.X - badge.Width / 2 + 46 - 0.01f, $"'{name}' starts at {left}, over the badge's leaf");
            Assert.True(right <= badge.X + badge.Width / 2 + 0.01f, $"'{name}' ends at {right}, past the badge");
            AssertReadable(label, name);
            { LWMenuContainer.instance!.dismissAllMenus(); _bed.Frames(30); }
        }
        // A short name keeps the size the screen was drawn for.
        var shortest = _bed.Add(0, baseColor: 1, patternColor: 0);
        // Shrinking must depend on the length: a short name stays at 0.6.
        Assert.Equal(0.6f, _bed.Open(new FrogDetails(shortest, 1, false)).breedNameLabel.Scale);
    }

    [Fact]
    public void TheLongestNamesFitTheBreedingScreen()
    {
        var codes = Longest(6);
        var first = _bed.Add(0);
        var breed = _bed.Open(new BreedMenu(first));
        foreach (var code in codes)
        {
            // The text is set directly, with no frame run, so the label has to refit as soon as
            // its text changes.
            breed.offspringName.text = code.name;
            var (left, right) = Extent(breed.offspringName);
            // X runs from -HalfWidth to HalfWidth, with 68 points kept free at each side: a half
            // width of 320 would allow -252 to 252.
            Assert.True(left >= 68 - Director.HalfWidth && right <= Director.HalfWidth - 68, $"'{code.name}' spans {left} to {right}, past the badge band");
            AssertReadable(breed.offspringName, code.name);
        }
    }
}
