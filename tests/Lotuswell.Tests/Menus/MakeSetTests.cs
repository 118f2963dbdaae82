/*
 * Taps the first slot, gives it a frog, copies its code into the sixth and logs the set.
 */
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Tests.Driver;

namespace Lotuswell.Tests.Menus;

/// <summary>The developer's set editor: codes copied between slots and the set line logged.</summary>
public sealed class MakeSetTests
{
    [Fact]
    public void ACopiedCodeFillsTheTappedSlotAndOnlyFilledSlotsReachTheLine()
    {
        using var game = GameDriver.InHabitat();
        var editor = game.OpenFromHabitat(new MakeSet());
        Assert.Equal("", editor.SetString());

        game.Tap(editor.slots[0]);
        editor.NewFrogSelected(new LWDNA(2, 3, 1));
        editor.HandleCopy();
        game.Tap(editor.slots[5]);
        game.Frames(2);
        editor.HandleLogSetStr();

        Assert.Equal((2, 3, 1), (editor.slots[5].dna.baseColorId, editor.slots[5].dna.patternColorId, editor.slots[5].dna.patternId));
        // The frog (2, 3, 1) is written as a count of 1 and its three ids. Two equal slots stay
        // two entries and are not merged, and the empty slots add nothing.
        Assert.Contains("info: set editor: 1:2:3:1,1:2:3:1", game.LogLines);
    }
}
