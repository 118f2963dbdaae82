using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

namespace Lotuswell.Tests.Scenes;

/// <summary>
/// The habitat under a menu: a full-screen menu's solid background hides it, so it is not drawn, but it runs
/// on; a dialog or a menu one can see through still shows it, and closing the menu shows it again at once.
/// </summary>
public sealed class HabitatUnderMenuTests : IDisposable
{
    readonly GameDriver _game = GameDriver.InHabitat();

    public void Dispose() => _game.Dispose();

    /// <summary>A menu whose background lets part of the habitat through.</summary>
    sealed class SeeThroughMenu : LWMenu
    {
        public SeeThroughMenu(float alpha, float x)
        {
            Name = "see_through";
            addBackground();
            var bg = (Sprite)GetChildAt(0);
            bg.Alpha = alpha;
            bg.X = x;
        }
    }

    // Quads of images only the habitat draws (the heads-up display, menus and dialogs share the font and others).
    int HabitatQuads()
    {
        var others = new HashSet<int>();
        Textures(GameDriver.StageNamed("hud"), others);
        Textures(GameDriver.StageNamed("dialog"), others);
        var habitat = new HashSet<int>();
        Textures(_game.Tank, habitat);
        habitat.ExceptWith(others);
        Assert.NotEmpty(habitat);
        return _game.Backend.Quads.Count(q => habitat.Contains(q.TextureId));
    }

    static void Textures(Node node, HashSet<int> into)
    {
        if (node is Sprite s) into.Add(s.Element.Atlas.Texture.Id);
        if (node is Label l) into.Add(l.Font.Element.Atlas.Texture.Id);
        if (node is Container c) foreach (var child in c.Children) Textures(child, into);
    }

    [Fact]
    public void AFullScreenMenuHidesTheHabitatWhichGrowsOnUnderItAndShowsAgainTheFrameTheMenuCloses()
    {
        var young = _game.Frog(age: 60);
        var frog = _game.View(1).frogs.Single(f => f.fInfo == young);
        _game.Frames(1);
        Assert.NotEqual(0, HabitatQuads());

        var menu = _game.OpenFromHabitat(new SettingsMenu());
        var bg = (Sprite)menu.GetChildAt(0);
        Assert.Equal(0, HabitatQuads());
        Assert.Equal(bg.Element.Atlas.Texture.Id, _game.Backend.Quads[0].TextureId);

        float scale = frog.Scale;
        Clock.Advance(TimeSpan.FromMinutes(5));
        _game.Frames(1);
        Assert.True(frog.Scale > scale, "the frog grew under the menu");
        Assert.Equal(0, HabitatQuads());

        _game.Backend.PressBack();
        _game.Frames(1);
        Assert.Empty(_game.Menus);
        Assert.NotEqual(0, HabitatQuads());
    }

    [Theory]
    [InlineData("a dialog")]
    [InlineData("a menu at alpha 0.9")]
    [InlineData("a menu slid half off the screen")]
    public void WhatCanBeSeenThroughStillShowsTheHabitat(string over)
    {
        switch (over)
        {
            case "a dialog": _game.Show(new LWDialog("Over the habitat", "OK", false, false)); break;
            case "a menu at alpha 0.9": _game.OpenFromHabitat(new SeeThroughMenu(0.9f, 0)); break;
            default: _game.OpenFromHabitat(new SeeThroughMenu(1, Director.HalfWidth)); break;
        }
        _game.Frames(1);
        Assert.NotEqual(0, HabitatQuads());
    }
}
