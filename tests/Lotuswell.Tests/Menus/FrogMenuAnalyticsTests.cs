using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.UI;

namespace Lotuswell.Tests.Menus;

/// <summary>What breeding, a sale and a potion report: the currency change with its reason and breed, and the frog that came or went.</summary>
public sealed class FrogMenuAnalyticsTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.WithPlayer().TipsSeen();

    public void Dispose() => _bed.Dispose();

    // Per action: the events in the order they come, each with the parameter checked and its value
    // ("{breed}" is the first frog's breed name).
    public static TheoryData<string, string[]> Reports => new()
    {
        { "breed", new[] { "coins_used", "resource_sink", "frog_breed", "coins_used", "resource_sink_id", "{breed}", "frog_in", "source", "breed" } },
        { "sell", new[] { "coins_received", "resource_source", "sell_frog", "coins_received", "resource_source_id", "{breed}", "frog_out", "source", "sell" } },
        { "potion", new[] { "potions_used", "resource_sink", "frog_growing", "potions_used", "resource_sink_id", "{breed}" } },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void EachChangeIsReportedWithItsReasonAndBreed(string action, string[] expected)
    {
        var first = _bed.Add(0, tank: 3, baseColor: 2, happiness: 100);
        _bed.Add(1, tank: 3, baseColor: 5);
        Player.coins = 100000;
        Player.potions = 3;
        var details = _bed.Open(new FrogDetails(first, 3, false));
        var events = _bed.Analytics.Events;
        int from = events.Count;

        switch (action)
        {
            case "breed":
                _bed.Tap(details.breedButton!);
                var menu = Assert.IsType<BreedMenu>(LWMenuContainer.topMenu);
                _bed.Tap(menu.mateButtons[0]);
                _bed.Tap(menu.breedButton);
                _bed.Dialog.Press("Breed");
                break;
            case "sell":
                _bed.Tap(details.sellButton!);
                _bed.Dialog.Press("Sell");
                break;
            default:
                _bed.Tap(details.potionButton!);
                break;
        }

        var reported = events.Skip(from).ToList();
        string? Value(int index, string param) => reported[index].parameters.Where(p => p.Name == param).Select(p => p.Value?.ToString()).FirstOrDefault();
        int at = -1;
        for (int i = 0; i < expected.Length; i += 3)
        {
            string want = expected[i + 2].Replace("{breed}", first.dna.name);
            // A row naming the same event as the row before checks that same event.
            if (i > 0 && expected[i - 3] == expected[i])
            {
                Assert.Equal(want, Value(at, expected[i + 1]));
                continue;
            }
            int found = reported.FindIndex(at + 1, e => e.name == expected[i]);
            while (found >= 0 && Value(found, expected[i + 1]) != want)
                found = reported.FindIndex(found + 1, e => e.name == expected[i]);
            Assert.True(found >= 0, $"no {expected[i]} with {expected[i + 1]} {want} in order among: {string.Join(", ", reported.Select(e => e.name))}");
            at = found;
        }
    }
}
