/*
 * Checks the art generator's choices by feeding names to PatternLibrary.Assign and GroundItems.For
 * and comparing the motif or design key that comes back. The last test instead draws the frog art
 * twice into temporary folders and compares image bytes. The pattern table comes from the
 * Resources folder beside the test binaries.
 */
using Lotuswell.ArtGen;
using Lotuswell.ArtGen.Frogs;
using Lotuswell.ArtGen.Scenery;

namespace Lotuswell.Tests.Assets;

/// <summary>How the generator picks art from table names: patterns look like their names and never
/// like each other; scenery items get the design their noun asks for.</summary>
public class PatternDesignTests
{
    static readonly string Text = Path.Combine(AppContext.BaseDirectory, "Resources", "Text");

    [Fact]
    public void EveryShippedPatternGetsADesignOfItsOwn()
    {
        var rows = FrogsCategory.PatternRows(Path.Combine(Text, "patternTable.csv"));
        var designs = PatternLibrary.Assign(rows);
        Assert.Equal(rows.Count, designs.Count);
        // A look is the motif and variant together, so two patterns may share a motif as long as
        // their variants differ.
        var looks = designs.Values.Select(d => (d.Motif, d.Variant)).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    [Theory]
    [InlineData("Stellata", "stars")]
    [InlineData("Zebrae", "zebra")]
    [InlineData("Puncti", "dots")]
    [InlineData("Marmorea", "marble")]
    [InlineData("Serpentis", "snake")]
    [InlineData("Ocularis", "eyespots")]
    [InlineData("Calvaria", "skull")]
    [InlineData("Galerus", "hat")]
    public void PatternNamesPickTheirMotif(string name, string motif)
    {
        var designs = PatternLibrary.Assign(new[] { (0, name) });
        Assert.Equal(motif, designs[0].Motif);
    }

    [Fact]
    public void UnknownNamesTakeUnusedMotifsBeforeRepeating()
    {
        // Stricter than the shipped-table test: the motif alone must differ across Qx0 to Qx29, so
        // this passes only while the library has at least 30 motifs.
        var rows = Enumerable.Range(0, 30).Select(i => (i, $"Qx{i}")).ToList();
        var motifs = PatternLibrary.Assign(rows).Values.Select(d => d.Motif).ToList();
        Assert.Equal(motifs.Count, motifs.Distinct().Count());
    }

    /// <summary>
    /// "Chestnut Pile" must give Pile while "Treasure Chest" gives Crate, so matching "Chest"
    /// inside a longer word would break a case.
    /// </summary>
    [Theory]
    [InlineData("Crystal Ball", "Orb")]
    [InlineData("Stone Lantern", "Lantern")]
    [InlineData("Red Toadstool", "Toadstool")]
    [InlineData("Chestnut Pile", "Pile")]
    [InlineData("Treasure Chest", "Crate")]
    [InlineData("Hot Air Balloon", "Wheel")]
    [InlineData("Coral Branch", "Log")]
    [InlineData("Mossy Rock", "Rock")]
    public void SceneryNamesPickTheirDesign(string name, string design)
    {
        Assert.Equal(design, GroundItems.For(name).Key);
    }

    [Fact]
    public void TheFrogArtIsTheSameOnEveryRun()
    {
        byte[][] Run()
        {
            var dir = Directory.CreateTempSubdirectory("artgen").FullName;
            try
            {
                Directory.CreateDirectory(Path.Combine(dir, "Text"));
                File.Copy(Path.Combine(Text, "patternTable.csv"), Path.Combine(dir, "Text", "patternTable.csv"));
                var w = new AssetWriter(dir, partial: true);
                new FrogsCategory().Draw(w);
                w.Run();
                // ToArray forces the lazy reads to happen here, before the finally block deletes
                // the folder.
                return new[] { "frog_base_256", "overlay_256", "frog_4_256", "frog_115_256" }
                    .Select(n => File.ReadAllBytes(Path.Combine(dir, "Atlases", "frogs", n + ".png"))).ToArray();
            }
            finally { Directory.Delete(dir, true); }
        }
        // Assert.Equal compares the nested arrays by content, so one differing byte in the four
        // images fails.
        Assert.Equal(Run(), Run());
    }
}
