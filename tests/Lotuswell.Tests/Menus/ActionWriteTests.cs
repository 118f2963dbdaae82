/*
 * Listens to each write of the preferences file and keeps a snapshot of the coins, potions, frog
 * count and one watched frog's happiness that it held. Each test sets up its state, clears the
 * snapshots, performs one paid action through the menus, flushes, and then checks every snapshot
 * left. A snapshot that shows the payment without its effect, or the effect without the payment,
 * fails the test.
 */
using System.Text.Json;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.UI;

namespace Lotuswell.Tests.Menus;

/// <summary>
/// A player action that pays reaches the disk as one write: every state a kill could leave on disk has
/// either both the payment and its effect, or neither.
/// </summary>
public sealed class ActionWriteTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.WithPlayer().TipsSeen();
    readonly List<(long Coins, long Potions, int Frogs, long Happiness)> _written = new();
    FrogInfo? _watched;

    public ActionWriteTests() => Preferences.Written += Record;

    public void Dispose()
    {
        // The event outlives this object, so a handler left on it would go on recording during
        // later tests.
        Preferences.Written -= Record;
        _bed.Dispose();
    }

    // What the next start would read, taken after every write of the file.
    void Record()
    {
        using var file = JsonDocument.Parse(Preferences.ReadRawFile());
        // The save is JSON held as a string inside the file's own JSON, hence the second parse.
        using var save = JsonDocument.Parse(file.RootElement.GetProperty("texts").GetProperty(Player.SaveKey).GetString()!);
        var frogs = save.RootElement.GetProperty("f").EnumerateArray().ToList();
        // Gives -1 when no frog in the save has the watched u; the default JsonElement is not an
        // Object, so the pattern fails.
        long h = frogs.FirstOrDefault(f => f.GetProperty("u").GetInt64() == (long)(_watched?.u ?? 0)) is { ValueKind: JsonValueKind.Object } w
            ? w.GetProperty("h").GetInt64() : -1;
        _written.Add((save.RootElement.GetProperty("c").GetInt64(), save.RootElement.GetProperty("p").GetInt64(), frogs.Count, h));
    }

    [Fact]
    public void APotionAndTheFrogItChangedAreWrittenTogether()
    {
        var frog = _watched = _bed.Add(15, age: 600, happiness: 100);
        var menu = _bed.Open(new FrogDetails(frog, (uint)frog.t, false));
        long potions = Player.potions;
        _written.Clear();

        _bed.Tap(menu.potionButton!);
        Preferences.Flush();

        Assert.Equal(potions - 1, Player.potions);
        Assert.NotEmpty(_written);
        // Both sides true is the finished state, both false the untouched one; a mixed pair fails.
        Assert.All(_written, s => Assert.True((s.Potions == potions - 1) == (s.Happiness == 255), $"potions {s.Potions}, happiness {s.Happiness}"));
        Assert.Equal(potions - 1, _written[^1].Potions);
    }

    [Fact]
    public void TheBreedingChargeAndTheEggAreWrittenTogether()
    {
        var starters = _bed.TameStarters();
        Player.coins = 5000;
        Player.Save();
        // Puts the 5000 coins on disk first, so that any lower figure in a later snapshot means
        // the breeding charge.
        Preferences.Flush();
        var details = _bed.Open(new FrogDetails(starters[0], 1, false));
        _bed.Tap(details.breedButton!);
        var menu = Assert.IsType<BreedMenu>(LWMenuContainer.topMenu);
        _bed.Tap(menu.mateButtons.Single());
        _bed.Tap(menu.breedButton);
        int frogs = Player.allFrogs().Count;
        _written.Clear();

        _bed.Dialog.Press("Breed");
        Preferences.Flush();

        Assert.Equal(frogs + 1, Player.allFrogs().Count);
        Assert.NotEmpty(_written);
        Assert.All(_written, s => Assert.True((s.Coins < 5000) == (s.Frogs == frogs + 1), $"coins {s.Coins}, frogs {s.Frogs}"));
        Assert.Equal(frogs + 1, _written[^1].Frogs);
    }
}
