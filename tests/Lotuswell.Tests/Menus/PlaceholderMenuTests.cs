using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Sprites;
using Lotuswell.Scenes;
using Lotuswell.Tests.Driver;
using Lotuswell.UI;

namespace Lotuswell.Tests.Menus;

/// <summary>A road not built yet reads as coming: the habitat stays in sight, dimmed, under a panel that names it.</summary>
public sealed class PlaceholderMenuTests : IDisposable
{
    readonly GameDriver _game = new();

    public PlaceholderMenuTests()
    {
        _game.StartAndSettle();
        foreach (VHTutorial.Step step in Enum.GetValues<VHTutorial.Step>())
            Player.Tips[VHTutorial.GetStepTipName(step)] = true;
    }

    public void Dispose() => _game.Dispose();

    static IEnumerable<Node> Tree(Node n)
    {
        yield return n;
        if (n is Container c)
            foreach (var child in c.Children)
                foreach (var d in Tree(child)) yield return d;
    }

    [Fact]
    public void AMenuThatIsNotBuiltShowsItComingOverTheDimmedHabitat()
    {
        // Opened as a button of the habitat opens a menu that is not built yet.
        const string title = "Cloud";
        var tank = Assert.IsType<TankPage>(LWGame.currentPage);
        var hud = Hud.instance!;
        Hud.disableFade();
        LWMenuContainer.aMenu(new PlaceholderMenu(title, "cloud"), true);
        _game.Frames(10);

        var menu = Assert.IsType<PlaceholderMenu>(LWMenuContainer.topMenu);
        Assert.True(tank.IsOnStage && tank.Visible, "the habitat left the screen");
        // Whatever covers the whole screen lets the habitat show through.
        float hw = Director.HalfWidth, hh = Director.HalfHeight;
        foreach (var s in Tree(menu).OfType<Sprite>())
        {
            var a = s.LocalToGlobal(new(s.TextureRect.X, s.TextureRect.Y));
            var b = s.LocalToGlobal(new(s.TextureRect.XMax, s.TextureRect.YMax));
            bool coversScreen = MathF.Min(a.X, b.X) <= -hw && MathF.Max(a.X, b.X) >= hw && MathF.Min(a.Y, b.Y) <= -hh && MathF.Max(a.Y, b.Y) >= hh;
            if (coversScreen) Assert.InRange(s.Alpha * s.Color.A, 0.2f, 0.8f);
        }
        // The title and "Coming soon" on the panel.
        Assert.Equal(title, menu.titleLabel.text);
        var labels = Tree(menu).OfType<LWLabel>().ToList();
        Assert.Contains(labels, l => l.text == "Coming soon");
        foreach (var l in labels)
        {
            float w = l.textWidth * l.Scale, left = l.X - l.anchorX * w;
            Assert.True(left >= menu.panel.X - menu.panel.SliceWidth / 2 && left + w <= menu.panel.X + menu.panel.SliceWidth / 2, $"'{l.text}' runs off the panel");
            Assert.InRange(l.Y, menu.panel.Y - menu.panel.SliceHeight / 2, menu.panel.Y + menu.panel.SliceHeight / 2);
        }

        _game.Tap(hud.closeButton);
        Assert.Empty(LWMenuContainer.menus);
    }
}
