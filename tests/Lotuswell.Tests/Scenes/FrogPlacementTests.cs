using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Scenes;

/// <summary>New frogs and eggs land where the player can see them: on screen and clear of the overlay.</summary>
public class FrogPlacementTests
{
    static void AssertClear(FrogNode frog, string what)
    {
        var r = frog.shownRect;
        float hw = Director.HalfWidth, hh = Director.HalfHeight;
        Assert.True(r.X >= -hw && r.XMax <= hw && r.Y >= -hh && r.YMax <= hh, $"{what} at {r} is partly off the screen");
        foreach (var bar in Hud.coveredRects)
            Assert.False(r.Overlaps(bar), $"{what} at {r} lies under the overlay's {bar}");
    }

    // The phone, or the tablet's 768 × 1024 pixels at 720 points wide.
    static GameDriver Game(int seed, bool tablet) =>
        tablet ? new GameDriver(seed: seed, screen: (768, 1024), displayScale: 768f / 720f) : new GameDriver(seed: seed);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StartersNewFrogsAndNewEggsKeepClearOfTheBarsAndButtons(bool tablet)
    {
        for (int seed = 1; seed <= 8; seed++)
        {
            using var game = Game(seed, tablet);
            // The starters are looked at the frame they are placed, before a wild one has hopped.
            game.Start();
            for (int i = 0; i < 120 && LWGame.currentPage is not TankPage; i++) game.Frames(1);
            var tank = Assert.IsType<TankPage>(LWGame.currentPage);
            Assert.Equal(tablet ? 720f : 640f, Director.ScreenWidth, 0.5f);
            Assert.NotEmpty(Hud.coveredRects);
            foreach (var starter in tank.frogs) AssertClear(starter, $"seed {seed}: a starter");
            long now = VHUtils.now;
            for (int i = 0; i < 12; i++)
            {
                var egg = new FrogInfo { t = 1, h = 0, b = now, l = now, w = 1, dna = new LWDNA(i % 3, i % 5, 0) };
                tank.addFrog(egg);
                Assert.True(tank.frogs[^1].isEgg);
                AssertClear(tank.frogs[^1], $"seed {seed}: egg {i}");
                var grown = new FrogInfo { t = 1, h = 0, b = now - 86400 * 10, l = now, w = 0, dna = new LWDNA(i % 4, i % 6, 0) };
                tank.addFrog(grown);
                Assert.False(tank.frogs[^1].isEgg);
                AssertClear(tank.frogs[^1], $"seed {seed}: frog {i}");
            }
        }
    }

    /// <summary>
    /// A new player's wild starters hop about from the first start: for half a minute they stay whole on the
    /// screen and out from under the overlay, as they were placed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HoppingStartersStayInTheWaterClearOfTheOverlay(bool tablet)
    {
        for (int seed = 1; seed <= 5; seed++)
        {
            using var game = Game(seed, tablet);
            var tank = game.StartInHabitat().Tank;
            Assert.All(tank.frogs, f => Assert.True(f.fInfo!.isWild));
            var start = tank.frogs.Select(f => f.Position).ToList();
            for (int frame = 0; frame < 30 * 60; frame++)
            {
                game.Frames(1);
                foreach (var starter in tank.frogs) AssertClear(starter, $"seed {seed}, frame {frame}: a starter");
            }
            Assert.NotEqual(start, tank.frogs.Select(f => f.Position).ToList());
        }
    }

    /// <summary>
    /// A frog grown from an egg placed near the band's edge sticks out under the overlay: it is brought back
    /// in before it hops, and a hop that already heads back in keeps its heading rather than turning at the edge.
    /// </summary>
    [Fact]
    public void AFrogGrownFromAnEggNearTheEdgeComesBackWithoutTurning()
    {
        using var game = new GameDriver(seed: 1);
        var tank = game.StartInHabitat().Tank;
        long now = VHUtils.now;
        tank.addFrog(new FrogInfo { t = 1, h = 0, b = now, l = now, w = 1, dna = new LWDNA(1, 1, 0) });
        float eggHalf = tank.frogs[^1].shownRect.Height / 2;
        tank.addFrog(new FrogInfo { t = 1, h = 255, b = now - 86400 * 30, l = now, w = 0, dna = new LWDNA(1, 1, 0) });
        var frog = tank.frogs[^1];
        var band = frog.wanderBounds!.Value;

        // Where the egg could have lain, heading down into the water mid-hop.
        frog.X = 0;
        frog.Y = band.YMax - eggHalf;
        frog.Rotation = 180;
        frog.Jump(0);
        var headings = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            frog.Animate();
            headings.Add(frog.Rotation % 360);
        }
        Assert.All(headings, h => Assert.Equal(180f, h, 1f));

        // Sitting still out there, it is brought in at the next frame.
        frog.EndJump();
        frog.Y = band.YMax - eggHalf;
        game.Frames(1);
        AssertClear(frog, "the grown frog");
    }
}
