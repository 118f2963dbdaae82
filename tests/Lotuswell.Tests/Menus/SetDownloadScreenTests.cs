/*
 * Serves a set list from a loopback web server and takes the sets screen through a real download.
 * GetNewSet opens the screen, taps its button and runs frames until the loading dialog is gone; a
 * good list then leads to the available sets, a bad one to an error dialog over the sets screen. A
 * test shapes the reply by replacing _answer before the request goes out. The timeout and the host
 * setting are static, so Dispose puts them back.
 */
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.UI;
using static Lotuswell.Tests.Menus.MenuRows;

namespace Lotuswell.Tests.Menus;

/// <summary>The published list fetched from a web host on this machine, split, checked and offered.</summary>
public sealed class SetDownloadScreenTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.WithPlayer().TipsSeen();
    readonly Platform.LoopbackServer _host;
    /// <summary>
    /// Read as the instance is built, before a test can shorten the timeout, so Dispose can restore
    /// it.
    /// </summary>
    readonly TimeSpan _timeout = WebRequest.Timeout;
    readonly LWGame _game = new();
    /// <summary>
    /// Called anew for each request, so a test may replace it although the server is already
    /// running.
    /// </summary>
    Func<(int, string)> _answer = () => (200, Fixture);

    static string Fixture => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "sets.txt"));

    public SetDownloadScreenTests()
    {
        _host = new Platform.LoopbackServer((_, _) => { var (status, body) = _answer(); return (status, body, null); });
        // The port is known only once the server exists, so the setting comes second.
        Settings.Set(LWGame.WebHostSetting, $"http://127.0.0.1:{_host.Port}");
    }

    public void Dispose()
    {
        WebRequest.Timeout = _timeout;
        _host.Dispose();
        Settings.Reset();
        _bed.Dispose();
    }

    /// <summary>Runs frames until the screen no longer waits for its download, at most a few seconds of wall time.</summary>
    void AwaitAnswer(Sets menu, double seconds = 15)
    {
        // The server replies in real time and not in game time, so the limit is measured on a
        // stopwatch, and the short sleep leaves time for the reply to arrive.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (menu.loadingDialog != null && watch.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            _bed.Frames(1);
            Thread.Sleep(2);
        }
        Assert.Null(menu.loadingDialog);
        // A few more frames let the menu or dialog that follows the answer settle.
        _bed.Frames(15);
    }

    Sets GetNewSet()
    {
        // -1 stands for no current set.
        Player.currentSet = -1;
        var menu = _bed.Open(new Sets());
        _bed.Tap(menu.getSetButton);
        AwaitAnswer(menu);
        return menu;
    }

    [Fact]
    public void GetNewSetListsThePublishedSetsAndATapMakesOneCurrent()
    {
        GetNewSet();
        var available = Assert.IsType<AvailableSets>(Assert.Single(_bed.Menus));
        Assert.Equal("6 Available Sets", available.titleLabel.text);
        Assert.Equal(6, Player.weeklySets.Count);
        // Fetching the list must not choose a set; only the tap on a row does. Row index 2 is the
        // third set, 202603.
        Assert.Equal(-1, Player.currentSet);

        _bed.Tap(Point(Rows(available.list)[2]));
        var sets = Assert.IsType<Sets>(Assert.Single(_bed.Menus));
        Assert.Equal(202603, Player.currentSet);
        Assert.Equal("Cocoa Corner", sets.nameLabel!.text);
    }

    [Fact]
    public void CarriageReturnsAndBlankLinesAreToleratedAndBadSetsDropped()
    {
        // Blank lines are skipped before the lines are taken in threes. Dropped are a pattern
        // colour of 16, a count of 0, a count of 100000 and an id of four digits; the two good
        // sets around them survive, with 1 and 2 frogs.
        _answer = () => (200, string.Join("\r\n",
            "202601", "Good", "1:0:0:0", "",
            "202602", "Bad colour", "1:0:16:0",
            "202603", "Empty", "0:1:1:1",
            "202604", "Absurd", "100000:0:0:0",
            "2026", "Short id", "1:0:0:0",
            "202605", "Also good", "2:1:1:1", ""));
        GetNewSet();
        Assert.Equal(new[] { ("Good", 1), ("Also good", 2) }, Player.weeklySets.Select(s => (s.name, s.frogs.Count)));
    }

    [Theory]
    [InlineData(200, "202601\nA\n1:0:0:0\n202602\nB\n1:0:0:0\n202603", "There was an error retrieving a new set.")]
    [InlineData(200, "202602\nBad\n1:0:16:0", "There was an error retrieving a new set.")]
    [InlineData(404, "gone", "There was an error retrieving a new set.")]
    [InlineData(200, "", "There was an error retrieving a new set.")]
    public void AMalformedOrFailedListShowsTheErrorAndKeepsNothingWorse(int status, string body, string message)
    {
        // A set known beforehand lets the test tell a list left alone from one that was emptied or
        // replaced.
        var known = new WeeklySet { s = 202501, n = "Known", frogs = new List<LWDNA> { new(0, 0, 0) } };
        Player.weeklySets = new List<WeeklySet> { known };
        _answer = () => (status, body);
        GetNewSet();
        Assert.Equal(message, _bed.Dialog.Message);
        Assert.IsType<Sets>(Assert.Single(_bed.Menus));
        // Seven lines are refused whole, and a list of only bad sets too: the known list stays.
        Assert.Same(known, Assert.Single(Player.weeklySets));
    }

    [Fact]
    public void WithEverySetCompletedThereIsNoNewSet()
    {
        // These are the six ids of the fixture, so nothing in the download is left to offer.
        Player.completedSets.AddRange(new[] { 202601, 202602, 202603, 202604, 202605, 202606 });
        GetNewSet();
        Assert.Equal("No new sets available.", _bed.Dialog.Message);
    }

    [Fact]
    public void AFailureTakesAwayTheLoadingDialogAndNotTheDialogOnScreen()
    {
        _answer = () => (500, "broken");
        Player.currentSet = -1;
        var menu = _bed.Open(new Sets());
        // This dialog is on screen first, so the loading dialog has to wait behind it. The failure
        // must remove that waiting one, and the error then queues up in its place.
        _bed.Show(new LWDialog("Something else", "Continue", false, false));
        menu.GetLatestSet();
        Assert.Contains("Getting latest set...", _bed.Dialog.Waiting);

        AwaitAnswer(menu);

        Assert.Equal("Something else", _bed.Dialog.Message);
        Assert.Equal(new[] { "There was an error retrieving a new set." }, _bed.Dialog.Waiting);
    }

    [Fact]
    public void AnAnswerThatNeverComesRunsOutAndALateOneIsIgnored()
    {
        WebRequest.Timeout = TimeSpan.FromSeconds(1);
        Player.currentSet = -1;
        var menu = _bed.Open(new Sets());
        menu.GetLatestSet();
        // A second download takes the answer away from the screen.
        var stolen = new List<string?>();
        // This callback takes the place of the screen's, so both replies land in the stolen list,
        // which is why it counts 2. The screen hears nothing and must run into its own timeout.
        _game.CheckForNewSet(stolen.Add);

        AwaitAnswer(menu, 20);

        Assert.Equal("There was an error retrieving a new set.", _bed.Dialog.Message);
        Assert.Equal(2, stolen.Count);
        // The loading dialog is already gone by now, so even a good list must change nothing.
        menu.ProcessSets(Fixture, false);
        Assert.Empty(Player.weeklySets);
        Assert.IsType<Sets>(Assert.Single(_bed.Menus));
    }

    [Fact]
    public void AfterARedemptionTheNextSetBecomesCurrent()
    {
        _bed.Add(0, baseColor: 0, patternColor: 6, age: GameDriver.Term(0) + 1);
        Player.weeklySets = new List<WeeklySet> { WeeklySet.setFromString("202601\nSunny Starters\n1:0:6:0")! };
        Player.currentSet = 202601;
        var menu = _bed.Open(new Sets());
        Assert.Equal(1f, menu.redeemButton.Alpha);
        _bed.Tap(menu.redeemButton);
        // Redeeming starts a download by itself. With 202601 completed, 202602 becomes current
        // without a choice from the list, on a new sets screen.
        AwaitAnswer(menu);

        var next = Assert.IsType<Sets>(Assert.Single(_bed.Menus));
        Assert.NotSame(menu, next);
        Assert.Equal(202602, Player.currentSet);
        Assert.Equal("Spotted Whites", next.nameLabel!.text);
    }

    [Fact]
    public void SearchingTheAvailableSetsForAYearListsThatYearsSets()
    {
        // The leading line break keeps the added id off the fixture's last line; should the
        // fixture already end in one, the blank line is skipped. Only 202552 belongs to 2025.
        _answer = () => (200, Fixture + "\n202552\nOld Year\n1:0:0:0\n");
        GetNewSet();
        var available = Assert.IsType<AvailableSets>(Assert.Single(_bed.Menus));
        _bed.Tap(available.searchButton!);
        _bed.Type("2025");
        _bed.Dialog.Press("Search");
        Assert.Equal("1 Found Sets", available.titleLabel.text);
        Assert.Equal(new[] { 202552 }, Rows(available.list).Select(r => ((WeeklySet)r.itemObj!).s));
    }
}
