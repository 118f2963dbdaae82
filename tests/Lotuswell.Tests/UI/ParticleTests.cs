/*
 * Checks the particle system's fixed pool, its motion and its removal from the stage. AddParticle
 * hands out a free particle, or takes over a live one when none is left, and Step moves the live
 * ones and frees those whose time has run out. Some tests call Step directly for exact values; the
 * container test lets the driver's frames do it.
 */
using Lotuswell.Platform.Sprites;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.UI;
public sealed class ParticleTests : IDisposable
{
    readonly GameDriver _ui = GameDriver.Toolkit(images: new[] { ("Atlases/spark", 8, 8), ("Atlases/other", 8, 8) });

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void AFullSystemTakesOverItsParticlesFromTheTopDown()
    {
        var sys = new VHParticleSystem(2);
        var def = new VHParticleDefinition("Atlases/spark") { lifetime = 5 };
        var a = sys.AddParticle(def);
        var b = sys.AddParticle(def);
        Assert.Equal(new[] { a, b }, sys.particles);
        var taken = Enumerable.Range(0, 3).Select(_ => sys.AddParticle(def)).ToList();
        // With both slots in use, takeover starts at the last slot and walks down, then wraps: b,
        // a, b.
        Assert.Equal(new[] { b, a, b }, taken);
    }

    [Fact]
    public void AParticleMovesOverItsLifeAndIsFreedInTheFrameItEnds()
    {
        var sys = new VHParticleSystem(4);
        var p = sys.AddParticle(new VHParticleDefinition("Atlases/spark")
        {
            lifetime = 0.25f, speedX = 10, accelY = 4, startScale = 1, endScale = 2,
            startColor = new Color4(1, 1, 1, 1), endColor = new Color4(1, 1, 1, 0),
        });
        Assert.Equal(3, sys.availableParticleCount);
        // After 0.1 of 0.25 seconds the particle is 40% through its life: scale 1.4 and alpha 0.6.
        // Speed is updated before position, so y is 4 * 0.1 * 0.1 = 0.04.
        sys.Step(0.1f);
        Assert.Equal((1f, 0.04f, 1.4f), (p.x, p.y, p.scale), new ToleranceComparer());
        Assert.Equal(0.6f, p.color.A, 4);
        sys.Step(0.1f);
        // The total of 0.3 passes the lifetime; the remaining time is held at 0, not negative, and
        // the slot is free in this same step.
        sys.Step(0.1f);
        Assert.Equal(0, p.timeRemaining);
        Assert.Equal(4, sys.availableParticleCount);
    }

    [Fact]
    public void TheSystemLeavesItsContainerWhenTheLastLifetimeHasRunOut()
    {
        var sys = new VHParticleSystem(4);
        _ui.PageStage.AddChild(sys);
        sys.AddParticle(new VHParticleDefinition("Atlases/spark") { lifetime = 0.5f });
        _ui.Frames(10);
        Assert.Same(_ui.PageStage, sys.Container);
        Assert.True(_ui.Backend.Quads.Count > 0);
        // This takes the total past the 0.5 second lifetime, so the empty system removes itself.
        _ui.Seconds(0.5);
        Assert.Null(sys.Container);
    }

    [Fact]
    public void ElementsOfAnotherAtlasAreRefused()
    {
        var sys = new VHParticleSystem(4);
        sys.AddParticle(new VHParticleDefinition("Atlases/spark"));
        var e = Assert.Throws<FrameworkException>(() => sys.AddParticle(new VHParticleDefinition("Atlases/other")));
        Assert.Equal("All elements added to a particle system must be from the same atlas", e.Message);
        // The refused element must not use up a slot, so 3 of the 4 stay free.
        Assert.Equal(3, sys.availableParticleCount);
    }

    sealed class ToleranceComparer : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-4 && MathF.Abs(a.Item2 - b.Item2) < 1e-4 && MathF.Abs(a.Item3 - b.Item3) < 1e-4;
        /// <summary>
        /// Values that are equal within the tolerance must share a hash code, and a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode((float, float, float) v) => 0;
    }
}
