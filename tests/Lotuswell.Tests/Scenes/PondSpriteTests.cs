/*
 * Checks pads and pond creatures on their own, placed straight on the main stage without opening a
 * pond page. Start has to run first in each test, because it fixes the frame rate and loads the
 * images that the sprites are built from. Time is then moved on by frames or seconds, and size,
 * distance, fade or heading is compared with the expected value.
 */
using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Tests.Driver;

namespace Lotuswell.Tests.Scenes;

/// <summary>Lily pads and pond creatures at both frame rates.</summary>
public sealed class PondSpriteTests : IDisposable
{
    readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    void Start(int fps)
    {
        // The preference must be in place before the game starts, as the target frame rate checked
        // below depends on it.
        if (fps == 30) Preferences.SetInt("batterySaver", 1);
        _game.Start();
        foreach (var name in new[] { "lillypad", "pad_shadow", "ripple", "pond-lotus", "present", "fly0", "fly1", "fly_shadow0", "fly_shadow1" }
                     .Concat(Enumerable.Range(0, 10).Select(i => "fish" + i)))
            Director.AtlasManager.LoadImage("Atlases/Pond/" + name, "png");
        Assert.Equal(fps, GameHost.TargetFrameRate);
    }

    [Theory]
    [InlineData(60, 1 / 1.5f)]
    [InlineData(30, 1 / 2f)]
    public void ThePadsLandingRectangleShrinksMoreAt60(int fps, float cut)
    {
        Start(fps);
        var pad = new Pad();
        float w = pad.padSprite.Width;
        var r = pad.collisionRect;
        // At 60 the cut is 2w / 1.5, which leaves two thirds of w; at 30 it is 2w / 2, which
        // leaves exactly w.
        Assert.Equal(2 * w - 2 * w * cut, r.Width, 3);
        // The left edge belongs to the rectangle and the right edge does not.
        Assert.True(pad.collidePad(new Vector2(r.X, r.Y)));
        Assert.False(pad.collidePad(new Vector2(r.XMax, r.Y)));
    }

    [Theory]
    [InlineData(60, PondCreatureType.dragonfly, 600)]
    [InlineData(30, PondCreatureType.dragonfly, 600)]
    [InlineData(60, PondCreatureType.fish, 24)]
    [InlineData(30, PondCreatureType.fish, 24)]
    public void ACreatureSwimsAtTheSameSpeedAtEitherFrameRate(int fps, PondCreatureType type, float perSecond)
    {
        Start(fps);
        var c = new PondCreature(type, 1f);
        Director.MainStage.AddChild(c);
        _game.Frames(1);
        c.Start();
        var from = c.Position;
        // A tenth of a second at either rate: 6 frames or 3. A dragonfly should cover 60 units in
        // it and a fish 2.4.
        _game.Frames(fps / 10);
        Assert.Equal(perSecond / 10, Vector2.Distance(from, c.Position), 1);
    }

    [Fact]
    public void ARippleFadesInAboutASecondAndIsReadyAgain()
    {
        Start(60);
        var pad = new Pad();
        Director.MainStage.AddChild(pad);
        pad.ripple();
        _game.Seconds(1.0);
        Assert.True(pad.rippling);
        // The fade ends between 1.0 and 1.3 seconds. Scale and alpha must be back at 1 by then, or
        // the next ripple would start from the faded state.
        _game.Seconds(0.3);
        Assert.False(pad.rippling);
        Assert.False(pad.rippleSprite.Visible);
        Assert.Equal(1f, pad.rippleSprite.Scale);
        Assert.Equal(1f, pad.rippleSprite.Alpha);
    }

    [Fact]
    public void AFishNeverRestsNorTurnsAndADragonflyTurnsAtEachDart()
    {
        Start(60);
        var fish = new PondCreature(PondCreatureType.fish, 1f);
        var fly = new PondCreature(PondCreatureType.dragonfly, 1f);
        Director.MainStage.AddChild(fish);
        Director.MainStage.AddChild(fly);
        float heading = fish.Rotation;
        var headings = new HashSet<float>();
        for (int i = 0; i < 60 * 20; i++)
        {
            _game.Frames(1);
            // Only the first frame may find the fish still; after that a single pause in the 20
            // seconds fails the test.
            Assert.True(fish.isMoving || i == 0);
            headings.Add(fly.Rotation);
        }
        Assert.Equal(heading, fish.Rotation);
        Assert.True(headings.Count > 3);
    }
}
