/*
 * Checks how a scenery node turns a saved record into a placed image, and how it writes a
 * placement back. Shown builds the node, loads its art and then adds the image; the unknown-row
 * and thumbnail tests take those steps themselves because they need a different path. Expected
 * positions are computed from Director's sizes, with the origin in the middle of the screen.
 */
using Lotuswell.Core;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Scenes;
public sealed class SceneryNodeTests : IDisposable
{
    readonly GameDriver _d = GameDriver.WithPlayer();

    public void Dispose() => _d.Dispose();

    static Scenery Shown(SceneryData data)
    {
        var node = new Scenery(data);
        // The art is loaded before AddImage asks for it; false means the full image, true the
        // thumbnail.
        ImageManager.instance!.loadSceneryImageIfNeeded(node.info!.fileName, false);
        node.AddImage();
        return node;
    }

    [Fact]
    public void ThePackedPlacementOfTheFirstItemStandsWhereTheOldBuildsPutIt()
    {
        // 400400000 over a million is 400.4, the distance from the left edge, and its fraction 0.4
        // is the share of the screen height.
        var node = Shown(new SceneryData { sid = 0, usid = 9, tankID = 1, position = 400400000 });
        Assert.Equal(400.4f - Director.HalfWidth, node.X, 3);
        Assert.Equal(0.4f * Director.ScreenHeight - Director.HalfHeight, node.Y, 3);
        Assert.Equal(0f, node.Rotation);
        Assert.NotNull(node.image);
    }

    [Fact]
    public void TheNewerPlacementIsInThousandthsOfTheHalfScreen()
    {
        var node = Shown(new SceneryData { sid = 0, usid = 9, tankID = 1, newPosition = true, pX = -500, pY = 250, pR = 45500 });
        Assert.Equal((-0.5f * Director.HalfWidth, 0.25f * Director.HalfHeight, 45.5f), (node.X, node.Y, node.Rotation));
    }

    [Fact]
    public void ABackgroundIsNotPlaced()
    {
        // Carries the same packed position as the first item's test, so zeros show that it is
        // ignored.
        var node = Shown(new SceneryData { sid = 75, usid = 9, tankID = 1, position = 400400000 });
        Assert.Equal((0f, 0f), (node.X, node.Y));
    }

    [Fact]
    public void SavingThePlacementStoresTheNewerEncodingInThePlayersItem()
    {
        var stored = Player.sceneryForTank(1).First(s => s.sid == 0);
        var node = Shown(stored);
        // Halves go to the even number: 2.5 thousandths become 2, -2.5 become -2, and the
        // rotation's 12003.5 becomes 12004.
        node.SetPosition(Director.HalfWidth * 0.0025f, -Director.HalfHeight * 0.0025f);
        node.Rotation = 12.0035f;
        node.SavePosition();
        var list = _d.Save.sc.Single(a => a[1] == stored.usid);
        Assert.Equal(7, list.Count);
        Assert.Equal(new long[] { 2, -2 }, new[] { list[4], list[5] });
        Assert.Equal(12004, list[6]);
    }

    [Fact]
    public void AnItemOfAnUnknownRowHasNoRowAndShowsNothing()
    {
        var node = new Scenery(new SceneryData { sid = 99999, usid = 3 });
        node.AddImage();
        Assert.Null(node.info);
        Assert.Null(node.image);
        Assert.Contains(_d.LogLines, l => l.Contains("SceneryInfo is null for sid: 99999"));
    }

    [Fact]
    public void TheThumbnailIsTheImageNamedWithT()
    {
        var node = new Scenery(new SceneryData { sid = 0, usid = 3 });
        ImageManager.instance!.loadSceneryImageIfNeeded(node.info!.fileName, true);
        node.AddThumbnail();
        Assert.Equal("Atlases/scenery/" + node.info.ImageStem + "_t", node.image!.Element.Name);
    }
}
