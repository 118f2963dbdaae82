/*
 * Runs the neighbours menu inside a started game and works it as a player would, by tapping rows,
 * typing into dialogs and pressing captions. A test fills the player's friends and block list,
 * opens the menu in one of its modes, and reads back the row labels, the dialog and the player's
 * data. Requests wait in the fake transport, so a test picks the moment of success or failure and
 * then lets game time pass for the next dialog. The player, clipboard and settings are static
 * state, so the constructor sets what the tests rely on and a changed setting is put back.
 */
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Sync;
using Lotuswell.Tests.Sync;
using Lotuswell.UI;

namespace Lotuswell.Tests.Menus;

/// <summary>The neighbours menu in the whole game, its requests kept by a fake transport until the test answers them.</summary>
public sealed class FriendMenuTests : IDisposable
{
    /// <summary>
    /// Built only from characters a friend code may have, so typing it in lower case reaches the
    /// refusal to add yourself and not the one for bad characters.
    /// </summary>
    const string Me = "MYC0D9";
    readonly FakeTransport _wire = new();
    readonly GameDriver _bed;

    public FriendMenuTests()
    {
        // The sync is built on the fake transport before the game starts, so what the game sends
        // ends up in _wire.Sent.
        _bed = new GameDriver(sync: new VHSync(_wire)).StartInHabitat().TipsSeen();
        Clipboard.Reset();
        Clipboard.Headless = true;
        Player.playerID = Me;
        Player.playerSalt = "salt";
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Without an argument the menu opens for browsing; a menu built with a frog, a list of frogs
    /// or a scenery item opens for sending.
    /// </summary>
    FriendMenu Open(FriendMenu? menu = null) => _bed.OpenFromHabitat(menu ?? new FriendMenu());

    static string[] Texts(LWListItem row) => row.Children.OfType<LWLabel>().Select(l => l.text).ToArray();

    /// <summary>
    /// The first two rows are the share and add rows, so they are skipped. What remains gives name
    /// and code for a neighbour, or code and "BLOCKED" for a blocked one.
    /// </summary>
    static List<string[]> Listed(FriendMenu menu) => menu.Rows().Skip(2).Select(Texts).ToList();

    /// <summary>
    /// The dialog must have settled before it is typed into or pressed, and the two frames
    /// afterwards let the next dialog or menu appear. A null text leaves the input as it stands.
    /// </summary>
    void Answer(string caption, string? typed = null)
    {
        _bed.SettleDialog();
        if (typed != null) _bed.Type(typed);
        _bed.Dialog.Press(caption);
        _bed.Frames(2);
    }

    /// <summary>Time for a waiting dialog to fade and the next to pop in.</summary>
    void Settle()
    {
        _bed.Seconds(0.2);
        _bed.SettleDialog();
    }

    /// <summary>
    /// Adding, renaming, deleting or unblocking can put a new menu on top, so tests look here again
    /// after a change and don't keep the instance they opened.
    /// </summary>
    FriendMenu Top => Assert.IsType<FriendMenu>(_bed.TopMenu);

    /// <summary>
    /// Writes straight to the player's list, past the checks of the add dialog, which lets a test
    /// store duplicate or malformed codes.
    /// </summary>
    void Neighbours(params (string code, string name)[] list)
    {
        foreach (var (code, name) in list) Player.friends.Add(new LWFriend { i = code, n = name });
    }

    [Fact]
    public void NeighboursAreSortedByNameAndBlockedCodesShowOnlyWhenNothingSingleIsGiven()
    {
        Neighbours(("BBB1", "Bob"), ("CCC2", "Ann"), ("DDD3", "Cat"));
        Player.blockList.Add("DDD3");
        var browse = Open();
        Assert.Equal("Choose Neighbor", browse.titleLabel.text);
        Assert.Equal(new[] { "Your Friend Code: " + Me, "Tap To Share!" }, Texts(browse.Rows().First()));
        Assert.Equal(new[] { "+ Add Friend" }, Texts(browse.Rows().ElementAt(1)));
        // Cat is both a friend and blocked, so the entry appears once, by its code and after the
        // named neighbours. Ann precedes Bob although Bob was added first.
        Assert.Equal(new[] { new[] { "Ann", "CCC2" }, new[] { "Bob", "BBB1" }, new[] { "DDD3", "BLOCKED" } }, Listed(browse));

        var pick = Open(new FriendMenu(_bed.Add(0)));
        Assert.Equal("Choose Recipient", pick.titleLabel.text);
        Assert.Equal(new[] { new[] { "Ann", "CCC2" }, new[] { "Bob", "BBB1" } }, Listed(pick));
        // A list, even with a single frog in it, keeps the browsing title and the blocked row, so
        // three rows remain where the single frog gave two.
        var list = Open(new FriendMenu(new List<FrogInfo> { _bed.Add(0) }));
        Assert.Equal("Choose Neighbor", list.titleLabel.text);
        Assert.Equal(3, Listed(list).Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTitleStaysClearOfTheHeadsUpDisplaysCounters(bool picking)
    {
        var menu = Open(picking ? new FriendMenu(_bed.Add(0)) : null);
        var title = menu.titleLabel;
        // Two opposite corners of the text are taken to global coordinates. The minimum and
        // absolute value below keep the rectangle's height positive whichever corner is lower.
        var left = title.mainLabel.LocalToGlobal(new System.Numerics.Vector2(title.textRect.X, title.textRect.Y));
        var right = title.mainLabel.LocalToGlobal(new System.Numerics.Vector2(title.textRect.XMax, title.textRect.YMax));
        var text = new RectF(left.X, MathF.Min(left.Y, right.Y), right.X - left.X, MathF.Abs(right.Y - left.Y));
        // Only counters that share some height with the title can collide with it. The check that
        // there are some keeps the loop from passing on an empty list.
        var beside = Lotuswell.Scenes.Hud.coveredRects.Where(r => r.Y <= text.YMax && r.YMax >= text.Y).ToList();
        Assert.NotEmpty(beside);
        // Two spans overlap when each starts before the other ends; edges that merely touch are
        // allowed.
        foreach (var r in beside) Assert.False(r.X < text.XMax && r.XMax > text.X, $"the title {text} runs under the counters at {r}");
        // Still a title: no smaller than the other menus' smallest.
        Assert.InRange(title.Scale, 0.45f, 0.6f);
    }

    /// <summary>
    /// Bad characters are reported together in the order typed: "BAC#" names "A#". The last code
    /// has 34 characters, each of them permitted, so only its length can refuse it.
    /// </summary>
    [Theory]
    [InlineData("myc0d9", "You cannot add yourself as a friend, no matter how lonely you are.")]
    [InlineData("bbb1", "This friend code is already in your friends list!")]
    [InlineData("", "Invalid or blank friend code.")]
    [InlineData("   ", "Invalid or blank friend code.")]
    [InlineData("bc-d7", "A friend code has only the digits 0 to 9 and the letters without vowels, so \"-\" cannot be part of one. Check the code and type it again.")]
    [InlineData("BAC#", "A friend code has only the digits 0 to 9 and the letters without vowels, so \"A#\" cannot be part of one. Check the code and type it again.")]
    [InlineData("BCDFGHJKLMNPQRSTVWXYZ0123456789BCD", "That is too long for a friend code. Check the code and type it again.")]
    public void ACodeThatCannotBeAddedIsRefusedAndNothingChanges(string typed, string refusal)
    {
        Neighbours(("BBB1", "Bob"));
        var menu = Open();
        // Counted after the menu is open, so requests made while opening don't matter, only one
        // caused by the refused code.
        int sent = _wire.Sent.Count;
        _bed.TapRow(menu.Rows().ElementAt(1));
        Assert.Equal("Enter your friend's code:\n(found on their Neighbor menu)", _bed.Dialog.Message);
        Answer("OK", typed);
        Assert.Equal(refusal, _bed.Dialog.Message);
        Assert.Equal(new[] { "Continue" }, _bed.Dialog.Captions);
        Assert.Single(Player.friends);
        Assert.Same(menu, _bed.TopMenu);
        Assert.Equal(sent, _wire.Sent.Count);
    }

    [Fact]
    public void ACodeInLowerCaseWithSpacesAndTheLetterOIsStoredAsTheCodeAndUnblocked()
    {
        // Blocked in the stored form of the code, so the block is lifted only if the typed text is
        // normalised before the comparison.
        Player.blockList.Add("B0C7");
        var menu = Open();
        _bed.TapRow(menu.Rows().ElementAt(1));
        // Spaces are dropped, letters raised and the letter O read as zero: " b oc 7" becomes
        // "BOC7" and then "B0C7".
        Answer("OK", " b oc 7");
        Assert.Equal("Give this friend a name.\n ", _bed.Dialog.Message);
        Answer("Continue", "Zed");
        Assert.Equal(("B0C7", "Zed"), (Player.friends.Single().i, Player.friends.Single().n));
        Assert.Empty(Player.blockList);
        // The new neighbour is shown by a second menu, not by refreshing the one that was tapped.
        Assert.NotSame(menu, Top);
        Assert.Equal(new[] { new[] { "Zed", "B0C7" } }, Listed(Top));
        // Both menus close together.
        _bed.Close();
        Assert.Empty(_bed.Menus);
    }

    [Fact]
    public void SearchMatchesNamesAndCodesInAnyCaseAndAnEmptySearchListsAll()
    {
        Neighbours(("BBB1", "Bob"), ("BOX9", "Ann"), ("CCC2", "Cat"));
        Player.blockList.Add("BO77");
        var menu = Open();
        _bed.Tap(menu.searchButton);
        Assert.Equal("Search Neighbors\n ", _bed.Dialog.Message);
        Answer("Search", "bo");
        // The search filters neighbours only; the share and add rows stay at the top.
        Assert.Equal(new[] { "share", "add" }, menu.Rows().Take(2).Select(r => (string)r.itemObj!));
        // Ann is found by her code BOX9, Bob by his name and BO77 as a blocked code, while Cat
        // matches in neither name nor code.
        Assert.Equal(new[] { new[] { "Ann", "BOX9" }, new[] { "Bob", "BBB1" }, new[] { "BO77", "BLOCKED" } }, Listed(menu));
        _bed.Tap(menu.searchButton);
        // Nothing is typed this time, so the filter is empty and the three neighbours and the
        // blocked code return.
        Answer("Search");
        Assert.Equal(4, Listed(menu).Count);
    }

    [Fact]
    public void TheRightEndOfARowRenamesOrDeletesEveryEntryOfThatCode()
    {
        Neighbours(("BBB1", "Bob"), ("CCC2", "Cat"), ("BBB1", "Bobby"));
        var menu = Open();
        var row = menu.RowOf("BBB1")!;
        // A point 40 units in from the right screen edge falls on the edit part of the row; a tap
        // elsewhere on it would start a visit.
        var rightEnd = new System.Numerics.Vector2(Director.HalfWidth - 40, row.itemRect.Center.Y);
        _bed.TapRow(row, rightEnd);
        Assert.Equal("Edit Friend", _bed.Dialog.Message);
        Answer("Edit Name");
        // The input opens with the current name, so three backspaces clear "Bob" before "Rob" is
        // typed. Both entries with code BBB1 take the new name, including the one called Bobby.
        for (int i = 0; i < 3; i++) _bed.Backspace();
        Answer("Continue", "Rob");
        Assert.Equal(new[] { "Rob", "Cat", "Rob" }, Player.friends.Select(f => f.n));

        _bed.TapRow(Top.RowOf("CCC2")!, rightEnd);
        _bed.SettleDialog();
        // The second button is pressed by its index, counted from zero, and leads to a
        // confirmation before anything is removed.
        _bed.Dialog.Press(1);
        Assert.Equal("Are you sure you want to remove Cat?", _bed.Dialog.Message);
        Answer("Yes");
        Assert.DoesNotContain(Player.friends, f => f.i == "CCC2");
        Assert.Null(Top.RowOf("CCC2"));
    }

    [Fact]
    public void ABlockedRowAsksAndUnblocks()
    {
        Player.blockList.Add("DDD3");
        var menu = Open();
        _bed.TapRow(menu.Rows().Last());
        Assert.Equal("Are you sure you want to unblock DDD3?", _bed.Dialog.Message);
        Answer("Yes");
        Assert.Empty(Player.blockList);
        // The code was only on the block list, so once unblocked it leaves no row behind.
        Assert.Empty(Listed(Top));
    }

    [Fact]
    public void TheShareRowCopiesAnInvitationWithTheCodeLinkOnTheServiceHost()
    {
        // The link keeps the host and port 8443 of this setting, uses http as its scheme and
        // doesn't double the trailing slash. The setting is static, so the finally block resets it
        // for later tests.
        Settings.Set(VHSync.HostSetting, "https://sync.example.org:8443/");
        try
        {
            var menu = Open();
            _bed.TapRow(menu.Rows().First());
            Assert.Equal("Add me on Lotuswell by tapping this link! http://sync.example.org:8443/af/lw/" + Me, Clipboard.GetText());
            Assert.Contains("clipboard", _bed.Dialog.Message);
        }
        finally { Settings.Reset(); }
    }

    [Fact]
    public void AStoredCodeThatIsNotOneIsNotAskedAbout()
    {
        // A typed code would have its spaces removed, but a stored one is taken as it is, so the
        // tap ends in a message and no request is sent.
        Neighbours(("bb b", "Old"));
        var menu = Open();
        int sent = _wire.Sent.Count;
        _bed.TapRow(menu.RowOf("bb b")!);
        Assert.StartsWith("\"bb b\" is not a friend code", _bed.Dialog.Message);
        Assert.Equal(sent, _wire.Sent.Count);
    }

    /// <summary>
    /// Finds the latest matching request, so after a failed send and a retry it gives the retry. It
    /// is -1 when nothing matched, which the cancel test uses as proof that nothing was sent.
    /// </summary>
    int Request(string path) => _wire.Sent.FindLastIndex(s => s.Url.Contains(path, StringComparison.Ordinal));

    /// <summary>
    /// Each case sends twice, first failing and then succeeding. Five stamps end at four because
    /// the failed attempt costs nothing; a VIP pays nothing and can send with zero stamps.
    /// </summary>
    [Theory]
    [InlineData(false, 5, "1 stamp?", 4)]
    [InlineData(true, 0, "0 stamps?", 0)]
    public void AFrogGoesForAStampUnlessVipAndStaysWhenTheSendFails(bool vip, long stamps, string price, long after)
    {
        Player.isVIP = vip;
        Player.stamps = stamps;
        Neighbours(("BBB1", "Bob"));
        var frog = _bed.Add(0);
        var menu = Open(new FriendMenu(frog));

        _bed.TapRow(menu.RowOf("BBB1")!);
        Assert.EndsWith("\n to Bob for " + price, _bed.Dialog.Message);
        Answer("Send");
        Assert.Equal("Sending Frog...", _bed.Dialog.Message);
        int i = Request("/send_item/");
        Assert.Contains("/Gift/" + Me + "/BBB1/", _wire.Sent[i].Url);
        Assert.Equal(frog.dna.giftString, _wire.Form(i, "itemStr"));
        _wire.Fail(i);
        Settle();
        Assert.Equal("There was a problem sending your frog :(", _bed.Dialog.Message);
        // The frog leaves the save only once the service reports success, so after a failure it is
        // still there and the same menu can retry.
        Assert.Contains(frog, Player.frogsForTank(1));
        Assert.Same(menu, _bed.TopMenu);
        _bed.Continue();

        _bed.TapRow(menu.RowOf("BBB1")!);
        Answer("Send");
        _wire.Answer(Request("/send_item/"), """{"success":"Sent"}""");
        Settle();
        Assert.Equal("Your gift has been sent!", _bed.Dialog.Message);
        Assert.DoesNotContain(frog, Player.frogsForTank(1));
        // The frog must go from the tank on screen as well as from the save; tank frogs are
        // matched by the u of their info.
        Assert.DoesNotContain(_bed.Tank.frogs, f => f.fInfo?.u == frog.u);
        Assert.Equal(after, Player.stamps);
        Assert.Empty(_bed.Menus);
    }

    [Fact]
    public void AListOfThreeWhoseSecondFailsSendsOneASecondAndKeepsOnlyTheSecond()
    {
        Player.stamps = 10;
        Neighbours(("BBB1", "Bob"));
        var frogs = new List<FrogInfo> { _bed.Add(0), _bed.Add(1), _bed.Add(2) };
        var menu = Open(new FriendMenu(frogs));
        _bed.TapRow(menu.RowOf("BBB1")!);
        Assert.Equal("Gift 3 frogs to Bob for 3 stamps?", _bed.Dialog.Message);
        Answer("Send");
        Assert.Equal("Sending Frogs...", _bed.Dialog.Message);

        // After each answer 0.9 seconds pass without a new request; another 0.2 bring the total to
        // 1.1, past the one-second gap, and the next frog is sent. The last round needs no such
        // step.
        for (int n = 0; n < 3; n++)
        {
            int i = Request("/send_item/");
            Assert.Equal(frogs[n].dna.giftString, _wire.Form(i, "itemStr"));
            if (n == 1) _wire.Fail(i);
            else _wire.Answer(i, """{"success":"Sent"}""");
            int before = _wire.Sent.Count;
            _bed.Seconds(0.9);
            Assert.Equal(before, _wire.Sent.Count);
            if (n < 2) _bed.Seconds(0.2);
        }
        Assert.Equal("There was a problem sending one or more of your frogs :(", _bed.Dialog.Message);
        // Other frogs in the tank are filtered out, leaving the one whose send failed. Two
        // successes at a stamp each take 10 stamps down to 8.
        Assert.Equal(new[] { frogs[1].u }, Player.frogsForTank(1).Where(f => frogs.Contains(f)).Select(f => f.u));
        Assert.Equal(8, Player.stamps);
        Assert.Empty(_bed.Menus);
    }

    [Fact]
    public void SceneryIsOfferedForAStampAndCancelClosesTheMenus()
    {
        Neighbours(("BBB1", "Bob"));
        // Backgrounds are passed over; the starting habitat has to hold another kind of item, or
        // First throws.
        var item = Player.sceneryForTank(1).First(s => SceneryTable.sceneryInfoWithID((int)s.sid)?.type != SceneryType.Background);
        var menu = Open(new FriendMenu(item));
        _bed.TapRow(menu.RowOf("BBB1")!);
        Assert.Equal("Gift this " + SceneryTable.sceneryInfoWithID((int)item.sid)!.name + " to Bob for 1 stamp?", _bed.Dialog.Message);
        Answer("Cancel");
        Assert.Empty(_bed.Menus);
        Assert.Equal(-1, Request("/send_item/"));
    }

    [Fact]
    public void AVisitToANeighbourOnANewerVersionStaysInTheMenu()
    {
        Neighbours(("BBB1", "Bob"));
        var menu = Open();
        var home = _bed.Page;
        _bed.TapRow(menu.RowOf("BBB1")!);
        Assert.Equal("Finding Frogs...", _bed.Dialog.Message);
        _wire.Fail(Request("/friend/pull_game/"));
        Settle();
        Assert.Equal("There was a problem visiting your neighbor :(", _bed.Dialog.Message);
        _bed.Continue();

        // The loaded visit is handed to the handler directly, without the transport. Version 99.3
        // is above the game's own, so the menu stays on top and the habitat page isn't replaced.
        menu.HandleRetrieveFriend(FriendVisit.Load("""{"nt":2,"v":"99.3"}"""));
        Settle();
        Assert.Equal("This friend is using a newer version of the game (99.3). Check for an available update on this device to visit them!", _bed.Dialog.Message);
        Assert.Same(menu, _bed.TopMenu);
        Assert.Same(home, _bed.Page);
    }
}
