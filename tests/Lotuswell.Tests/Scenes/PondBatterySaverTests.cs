/*
 * Plays four long hops in the pond at 30 and at 60 frames a second and checks that the outcome is
 * the same. Each hop picks a far pad, taps it, waits for the landing and gives the camera time to
 * catch up. The final checks measure the frog against the middle of the screen and the creatures
 * against an area round the frog.
 */
using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Tests.Driver;

namespace Lotuswell.Tests.Scenes;

/// <summary>The pond at 30 frames a second (battery saving): hops land, the camera follows, flies come back.</summary>
public sealed class PondBatterySaverTests : IDisposable
{
    readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void HopsLandAndTheCameraBringsTheFrogBackToTheMiddle(int fps)
    {
        // Set before the game starts; the 60 case leaves the preference alone.
        if (fps == 30) Preferences.SetInt("batterySaver", 1);
        _game.StartAndSettle();
        foreach (VHTutorial.Step step in Enum.GetValues<VHTutorial.Step>()) Player.Tips[VHTutorial.GetStepTipName(step)] = true;
        while (_game.Dialog.IsShown) _game.Dialog.Press(0);
        LWGame.viewPond(Player.frogsForTank(1)[0]);
        _game.Seconds(0.7);
        var pond = Assert.IsType<PondPage>(LWGame.currentPage);
        Assert.Equal(fps, GameHost.TargetFrameRate);

        for (int hop = 0; hop < 4; hop++)
        {
            // Takes the farthest pad whose centre is well inside the screen and under no other
            // pad, since an overlapping pad could take the tap instead.
            var target = pond.pads.Where(p => p != pond.pad)
                .Select(p => (p, at: p.padSprite.LocalToGlobal(Vector2.Zero)))
                .Where(x => MathF.Abs(x.at.X) < 250 && MathF.Abs(x.at.Y) < 400 && !pond.pads.Any(o => o != x.p && o.touchInPad(x.at)))
                .OrderByDescending(x => Vector2.Distance(x.p.padPosition, pond.frog.Position)).First();
            _game.TapAt(target.at);
            Assert.Same(target.p, pond.targetPad);
            // Counting in fps gives both rates the same three seconds: 90 frames or 180.
            for (int i = 0; i < 3 * fps && pond.targetPad != null; i++) _game.Frames(1);
            Assert.Same(target.p, pond.pad);
            _game.Seconds(1.5);
            while (_game.Dialog.IsShown) { _game.Dialog.Press(0); _game.Seconds(0.5); }
        }

        // A second and a half after landing the frog is back near the middle of the screen.
        Assert.True(pond.frog.LocalToGlobal(Vector2.Zero).Length() < 40, $"frog at {pond.frog.LocalToGlobal(Vector2.Zero)}");
        // The screen centred on the frog, widened by 500 on each side. A creature left behind by
        // the four hops would fall outside it.
        var safe = new RectF(pond.frog.X - Director.HalfWidth - 500, pond.frog.Y - Director.HalfHeight - 500, Director.ScreenWidth + 1000, Director.ScreenHeight + 1000);
        Assert.All(pond.dragonflies.Concat(pond.fish), c => Assert.True(c.bodyRect.Overlaps(safe)));
    }
}
