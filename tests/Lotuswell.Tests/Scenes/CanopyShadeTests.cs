/*
 * Checks the shade table that CanopyShade loads against the scenery table, a running habitat and a
 * list of scenes sorted into warm and cool. Colours go through Bytes first, so they are compared
 * as 0–255 channels rather than floats. The last test feeds in damaged text and an empty resource
 * folder to pin down the neutral fallback.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Tests.Driver;

namespace Lotuswell.Tests.Scenes;

/// <summary>The canopy's shade takes a colour measured from each background by the art generator.</summary>
public sealed class CanopyShadeTests
{
    /// <summary>
    /// Rounds rather than truncates, so a channel stored as n / 255 comes back as n even if the
    /// float falls slightly short.
    /// </summary>
    static (int R, int G, int B) Bytes(Color4 c) => ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255));

    [Fact]
    public void EveryBackgroundHasAShadeAndTheHabitatWearsItsOwn()
    {
        var shades = CanopyShade.Load();
        var backgrounds = Enumerable.Range(0, SceneryTable.sceneryCount).Select(SceneryTable.sceneryInfoWithID)
            .Where(s => s!.type == SceneryType.Background).Select(s => s!.ImageStem).Distinct().ToList();
        // Assert.All passes on an empty list, so this keeps the checks below from passing with
        // nothing to look at.
        Assert.NotEmpty(backgrounds);
        Assert.All(backgrounds, b => Assert.Contains(b, shades.Stems));
        // For answers Neutral for a stem it lacks, so a background that gets Neutral counts as
        // having no measured shade.
        Assert.DoesNotContain(backgrounds, b => shades.For(b) == CanopyShade.Neutral);

        using var g = new GameDriver().StartInHabitat();
        var page = g.Tank;
        var bg = page.scenery.Single(s => s.info!.type == SceneryType.Background).info!.ImageStem;
        Assert.Equal(Bytes(shades.For(bg)), Bytes(page.canopy.Color));
        Assert.Equal(0.275f, page.canopy.Alpha, 3);
    }

    // Shade on sand and embers is a warm brown, on snow, ice and night water a blue.
    [Theory]
    [InlineData("sandy_shore", true)]
    [InlineData("sunset_beach", true)]
    [InlineData("desert_oasis", true)]
    [InlineData("autumn_leaves", true)]
    [InlineData("maple_grove", true)]
    [InlineData("golden_temple", true)]
    [InlineData("volcanic_spring", true)]
    [InlineData("zen_garden", true)]
    [InlineData("snowy_glade", false)]
    [InlineData("aurora_tundra", false)]
    [InlineData("crystal_cave", false)]
    [InlineData("moonlit_pond", false)]
    [InlineData("celestial_sky", false)]
    [InlineData("clear_shallows", false)]
    [InlineData("coral_lagoon", false)]
    public void WarmScenesGetWarmShadeAndCoolScenesCool(string stem, bool warm)
    {
        var (r, _, b) = Bytes(CanopyShade.Load().For(stem));
        // The margin of 12 makes near-greys fail both ways: red 51 with blue 23 is warm, while 40
        // with 35 is neither.
        if (warm) Assert.True(r >= b + 12, $"{stem}: shade ({r}, {b} blue) is not warm");
        else Assert.True(b >= r + 12, $"{stem}: shade ({r} red, {b}) is not cool");
        // Still a shade: darker than any ground it falls on.
        Assert.True(Math.Max(r, b) <= 64, $"{stem}: shade is too light to read as shadow");
    }

    [Fact]
    public void MissingOrBadDataFallsBackToTheNeutralShade()
    {
        // Mixes both line endings with a channel above 255, a row one field short and a blank
        // line; the good row must survive its bad neighbours.
        var shades = CanopyShade.Parse("stem,red,green,blue\nsandy_shore,51,44,23\r\nbroken,300,1,1\nshort,1,2\n\n", "test");
        Assert.Equal((51, 44, 23), Bytes(shades.For("sandy_shore")));
        Assert.Equal(CanopyShade.Neutral, shades.For("broken"));
        Assert.Equal(CanopyShade.Neutral, shades.For("short"));
        Assert.Equal(CanopyShade.Neutral, shades.For("unknown_scene"));
        Assert.Equal(CanopyShade.Neutral, shades.For(null));

        // Resources.Root is static, so it is put back in the finally block, or later tests would
        // look for their art in the deleted folder.
        var saved = Resources.Root;
        var empty = Directory.CreateTempSubdirectory("lotuswell-noshades").FullName;
        try
        {
            Resources.Root = empty;
            Assert.Equal(CanopyShade.Neutral, CanopyShade.Load().For("sandy_shore"));
        }
        finally
        {
            Resources.Root = saved;
            Directory.Delete(empty, true);
        }
    }
}
