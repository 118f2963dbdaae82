/*
 * Runs the real sync client over a fake transport: a test starts a call, reads the recorded
 * request by its index, and answers it with a body it has signed itself. The constructor sets up
 * the game state, with player "AB12" and salt "s", and sends nothing, so a test's first request
 * has index 0. Since the client draws a nonce for each request and expects it back inside the
 * answer's hash, tests first read it from the sent address. Effects are then checked in the static
 * Player state, in the list of pulled saves and in the number of requests sent.
 */
using System.Text;
using System.Text.Json;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Sync;
using Lotuswell.Tests.Core;

namespace Lotuswell.Tests.Sync;

/// <summary>The sync client against a transport the test answers: what it sends, signs, checks and changes.</summary>
public sealed class VHSyncTests : IDisposable
{
    readonly GameDriver _bed = GameDriver.Rules();
    readonly FakeTransport _wire = new();
    readonly VHSync _sync;
    readonly List<(string Text, int Version)> _pulled = new();

    /// <summary>
    /// The id and salt are assigned last, on top of whatever Player.Init set up. The one-letter
    /// salt is why signed texts in these tests end in "s".
    /// </summary>
    public VHSyncTests()
    {
        Player.Init();
        _sync = new VHSync(_wire);
        GameSession.Current.Sync = _sync;
        _sync.Init((t, v) => _pulled.Add((t, v)));
        Player.playerID = "AB12";
        Player.playerSalt = "s";
    }

    public void Dispose() => _bed.Dispose();

    static string E(string t) => VHSync.e(t)!;

    [Fact]
    public void TheFoldXorsTheHalvesAndTheSuffixIs191Bytes()
    {
        // Five bytes fold into two: the halves are 1,2 and 3,4, giving 1^3 = 2 and 2^4 = 6, and
        // the odd last byte is left out.
        Assert.Equal(new byte[] { 1 ^ 3, 2 ^ 4 }, SyncWire.Q([1, 2, 3, 4, 5]));
        Assert.Equal(191, Encoding.UTF8.GetByteCount(SyncWire.DefaultSuffix()));
        Assert.Equal(64, E("x").Length);
        Assert.True(SyncWire.SameSignature(E("x"), E("x")));
        Assert.False(SyncWire.SameSignature(E("x"), E("y")));
    }

    /// <summary>
    /// A held version of 0 leaves the preference unset. With cloud 3 and held 5 the good hash
    /// covers id, nonce, "3" and salt, while the forged one is made for 4; a pull shows as a second
    /// request.
    /// </summary>
    [Theory]
    [InlineData("Found", true, 3, 5, true)]     // any difference pulls, lower too
    [InlineData("Found", true, 0, 0, false)]    // no preference and cloud 0: equal
    [InlineData("found", true, 3, 5, false)]    // the success text is exact
    [InlineData("Found", false, 3, 5, false)]   // a forged hash
    public void TheVersionCheckSignsAndChecksBeforeItPulls(string success, bool goodHash, int cloud, int held, bool pulls)
    {
        Player.playerRegistered = true;
        if (held != 0) VHSync.saveVersion = held;
        _sync.getSaveIfNeeded();
        var parts = _wire.Parts(0, "/sync/current_version/");
        Assert.Equal(("lw", "AB12"), (parts[0], parts[1]));
        var r = parts[2];
        Assert.Equal(E("lw/AB12/" + r + "s"), parts[3]);
        var h = goodHash ? E("AB12" + r + cloud + "s") : E("AB12" + r + (cloud + 1) + "s");
        _wire.Answer(0, JsonSerializer.Serialize(new { success, h, id = cloud }));
        Assert.Equal(pulls ? 2 : 1, _wire.Sent.Count);
    }

    [Fact]
    public void APullHandsOnOnlyADataFieldThatChecksOut()
    {
        Player.playerRegistered = true;
        _sync.getSaveIfNeeded();
        var r = _wire.Parts(0, "/sync/current_version/")[2];
        _wire.Answer(0, JsonSerializer.Serialize(new { success = "Found", h = E("AB12" + r + "7s"), id = 7 }));
        var p = _wire.Parts(1, "/sync/pull/")[2];
        var data = SyncWire.Compress("""{"x":1}""");
        var forged = SyncWire.Compress("""{"x":2}""");
        // The hash is correct for the first data text, but another one is sent, so the pull must
        // be dropped.
        _wire.Answer(1, JsonSerializer.Serialize(new { success = "Found", h = E("AB12" + p + "7" + data + "s"), id = 7, data = forged }));
        Assert.Empty(_pulled);

        // The dropped pull must leave the held version as it was: had the client noted 7, this
        // second check would find no difference and request 3 would not exist.
        _sync.getSaveIfNeeded();
        r = _wire.Parts(2, "/sync/current_version/")[2];
        _wire.Answer(2, JsonSerializer.Serialize(new { success = "Found", h = E("AB12" + r + "7s"), id = 7 }));
        p = _wire.Parts(3, "/sync/pull/")[2];
        _wire.Answer(3, JsonSerializer.Serialize(new { success = "Found", h = E("AB12" + p + "7" + data + "s"), id = 7, data }));
        Assert.Equal(("""{"x":1}""", 7), _pulled.Single());
    }

    [Fact]
    public void TheUploadLeavesTheSaltAndEmailBehindAndIsSigned()
    {
        Player.playerEmail = "me@example.org";
        // The salt and email fields must be gone from what is sent. In "n", the text between two
        // [pS] marks is cut along with the marks, leaving "shown"; the single mark in "m" has no
        // partner and stays.
        _sync.pushToServer("""{"x":3,"playerS":"s","playerE":"me@example.org","n":"[pS]hidden[pS]shown","m":"[pS]lone"}""");
        var parts = _wire.Parts(0, "/sync/push/");
        var data = _wire.Form(0, "data");
        // The signature covers the compressed text as posted, not the JSON inside it.
        Assert.Equal(E("lw/AB12/" + parts[2] + data + "s"), parts[3]);
        Assert.Equal("""{"x":3,"n":"shown","m":"[pS]lone"}""", SyncWire.Decompress(data));
        Assert.Equal("Android", _wire.Form(0, "p"));

        // Neither a text that is no save nor a player with an empty id may cause a request, so the
        // count stays at one.
        _sync.pushToServer("not a save");
        Player.playerID = "";
        _sync.pushToServer("""{"x":4}""");
        Assert.Single(_wire.Sent);
    }

    [Fact]
    public void AProfileWhoseVersionIsANumberIsCheckedWithAnEmptyText()
    {
        Player.playerRegistered = true;
        bool? result = null;
        _sync.getUpdatePlayerDetails(ok => result = ok);
        var r = _wire.Parts(0, "/player_details/")[2];
        // The hashed order is id, registered flag, email, blacklist flag, version, nonce, salt.
        // The version is sent as the number 4, not as text, and so enters the hash as an empty
        // string.
        var h = E("AB12" + "0" + "new@example.org" + "0" + "" + r + "s");
        _wire.Answer(0, $$$"""{"success":"Found","player":{"player_id":"AB12","registered":"0","email":"new@example.org","blacklisted":"0","saveVersion":4,"h":"{{{h}}}"}}""");
        // The hash passed, so the flag and address are taken; the version is not a decimal text, so it reports false.
        Assert.False(result);
        Assert.False(Player.playerRegistered);
        Assert.Equal("new@example.org", Player.playerEmail);
    }

    [Fact]
    public void CodesAndNeighbourIdsAreOneSegmentAndAnEscapedCodeIsNotEscapedAgain()
    {
        var calls = new List<bool>();
        // An escaped slash passes through as it is, since escaping it again would give a%252Fb. A
        // raw slash is escaped, which keeps the code or id within one path segment.
        _sync.registerCode("a%2Fb");
        Assert.EndsWith("/verify_device/lw/AB12/a%2Fb", _wire.Sent[0].Url);
        _sync.registerCode("c/d", (ok, _, _, _) => calls.Add(ok));
        Assert.EndsWith("/verify_device/lw/AB12/c%2Fd", _wire.Sent[1].Url);
        _sync.retrieveFriendSave("../x", (_, _) => { });
        Assert.Contains("/friend/pull_game/lw/AB12/..%2Fx/", _wire.Sent[2].Url);

        Player.playerRegistered = true;
        // A registered player's code is refused on the spot: no request goes out, and the callback
        // gets false and three nulls, recorded as one false. The "c/d" call was not answered, so
        // it adds nothing to the list.
        _sync.registerCode("ZZZ", (ok, id, salt, mail) => calls.Add(ok || id != null || salt != null || mail != null));
        Assert.Equal(3, _wire.Sent.Count);
        Assert.Equal(new[] { false }, calls);
    }

    [Fact]
    public void ANewDeviceCodeHandsBackTheFirstDevicesAccount()
    {
        (bool, string?, string?, string?)? got = null;
        _sync.registerCode("C0DE", (a, b, c, d) => got = (a, b, c, d));
        _wire.Answer(0, """{"success":"NewDevice","player_id":"FRST17","player_ss":"othersalt","player_email":"me@example.org"}""");
        Assert.Equal((true, "FRST17", "othersalt", "me@example.org"), got);
        // The answer marks the player as registered but leaves the id alone; moving to the other
        // account is a separate step, made below with switchRegisteredPlayer.
        Assert.True(Player.playerRegistered);
        Assert.Equal("AB12", Player.playerID);
        Assert.DoesNotContain(_bed.LogLines, l => l.Contains("othersalt"));

        // Version 9 belongs to the old account. The switch has to forget it, or it would be
        // compared with the new account's versions; the check that follows is already signed with
        // the new id and salt.
        VHSync.saveVersion = 9;
        _sync.switchRegisteredPlayer("FRST17", "othersalt", "me@example.org", true, true);
        Assert.False(Preferences.HasKey(VHSync.VersionKey));
        Assert.EndsWith("/sync/current_version/lw/FRST17/" + _wire.Parts(1, "/sync/current_version/")[2] + "/" + E("lw/FRST17/" + _wire.Parts(1, "/sync/current_version/")[2] + "othersalt"), _wire.Sent[1].Url);
    }

    /// <summary>
    /// Builds a gift as the service would sign it, over id, receiver, sender, type, text, nonce and
    /// salt. Gift("1", "Gift", "coins:5", r) signs "1AB121Giftcoins:5", then r, then "s". Changing
    /// a field afterwards leaves the hash stale, which is how tests forge one.
    /// </summary>
    static VHSyncItemsGift Gift(string id, string type, string str, string r, string to = "AB12", string from = "1") =>
        new() { gift_id = id, gift_to = to, gift_from = from, gift_type = type, gift_str = str, h = VHSync.e(id + to + from + type + str + r + "s") };

    /// <summary>
    /// The signature fits in each row, so the type text alone decides. The "2" row is there because
    /// enum parsing in .NET also accepts numbers, which must not count as a name here.
    /// </summary>
    [Theory]
    [InlineData("Gift", true)]
    [InlineData("GIFT", true)]
    [InlineData("gift", true)]
    [InlineData("2", false)]
    [InlineData("Bogus", false)]
    public void AGiftTypeMatchesByNameOnly(string type, bool kept)
    {
        var item = VHSyncItem.itemFromGift(Gift("5", type, "coins:3", "77"), "77", "AB12", "s");
        Assert.Equal(kept, item is { itemType: VHSyncItemType.Gift });
    }

    [Fact]
    public void AFetchKeepsOnlyGiftsThatCheckOutAndAreForThisPlayer()
    {
        var got = new List<VHSyncItem>();
        _sync.Items.getSyncItems(got.AddRange);
        var r = _wire.Parts(0, "/get_items/")[2];
        var good = Gift("1", "Gift", "coins:5", r);
        var forged = Gift("2", "Gift", "coins:5", r);
        forged.gift_str = "coins:50000";
        // Correctly signed but addressed to another player, so it is the receiver check that has
        // to drop it.
        var other = Gift("3", "Gift", "coins:5", r, to: "SOMEONE");
        // The gift's members are fields, which System.Text.Json leaves out unless IncludeFields is
        // set.
        _wire.Answer(0, JsonSerializer.Serialize(new { success = "Found", gifts = new[] { good, forged, other } }, new JsonSerializerOptions { IncludeFields = true }));
        Assert.Equal("1", got.Single().itemID);

        _sync.Items.getSyncItems(got.AddRange);
        _wire.Answer(1, JsonSerializer.Serialize(new { success = "Found", gifts = new[] { forged } }, new JsonSerializerOptions { IncludeFields = true }));
        Assert.Single(got);
    }

    /// <summary>
    /// Ten thousand mutated answers (profiles, version checks and gift lists): nothing throws, nothing
    /// but an answer whose hashed content is intact changes anything, and the save stays as it was.
    /// </summary>
    [Fact]
    public void MutatedAnswersNeverCrashAndForgeNothing()
    {
        // The fixed seed makes a failing answer number repeatable.
        var rng = new Random(7);
        Player.playerRegistered = true;
        Player.playerEmail = "me@example.org";
        int accepted = 0;
        var save = Player.instance!.ToJson();
        for (int n = 0; n < 10_000; n++)
        {
            int before = _wire.Sent.Count;
            var items = new List<VHSyncItem>();
            string body;
            switch (n % 3)
            {
                case 0:
                    _sync.Items.getSyncItems(items.AddRange);
                    var r = _wire.Parts(before, "/get_items/")[2];
                    body = JsonSerializer.Serialize(new { success = "Found", gifts = new[] { Gift("11", "Gift", "frog:1:2:3", r), Gift("12", "Gift", "coins:9", r) } }, new JsonSerializerOptions { IncludeFields = true });
                    break;
                case 1:
                    _sync.getSaveIfNeeded();
                    r = _wire.Parts(before, "/sync/current_version/")[2];
                    // Cloud version 0 equals an unset local version, so even an intact answer
                    // gives no reason to pull.
                    body = JsonSerializer.Serialize(new { success = "Found", h = E("AB12" + r + "0s"), id = 0 });
                    break;
                default:
                    bool? ok = null;
                    _sync.getUpdatePlayerDetails(v => ok = v);
                    r = _wire.Parts(before, "/player_details/")[2];
                    // The profile repeats what the player already holds. An accepted answer
                    // therefore changes nothing, and any difference found below must come from a
                    // mutation that got through.
                    var h = E("AB12" + "1" + "me@example.org" + "0" + "0" + r + "s");
                    body = $$$"""{"success":"Found","player":{"player_id":"AB12","registered":"1","email":"me@example.org","blacklisted":"0","saveVersion":"0","h":"{{{h}}}"}}""";
                    break;
            }
            _wire.Answer(before, Mutate(body, rng));
            foreach (var item in items)
            {
                accepted++;
                // A gift may get past the checks only with the id, text and sender that were
                // signed, whatever happened to the rest of the answer.
                Assert.Contains((item.itemID, item.itemStr, item.itemFrom), new (string?, string?, string?)[] { ("11", "frog:1:2:3", "1"), ("12", "coins:9", "1") });
            }
            // The only pull a version answer may start is one for a real difference; none exists here.
            Assert.Equal(before + 1, _wire.Sent.Count);
            Assert.Equal(("AB12", "s", "me@example.org", true), (Player.playerID, Player.playerSalt, Player.playerEmail, Player.playerRegistered));
            Assert.Empty(_pulled);
            Assert.True(save == Player.instance.ToJson(), $"answer {n} changed the save");
        }
        // The lower bound is the one that matters: if no gift had been accepted, the loop over
        // items would have checked nothing.
        Assert.InRange(accepted, 1, 20_000);
    }

    /// <summary>
    /// Applies one to three random edits: a printable character overwritten, one removed, a JSON
    /// character inserted, up to eight characters doubled, or a digit replaced. The last does
    /// nothing on a non-digit and may draw the same digit, so some answers come out intact and can
    /// still be accepted.
    /// </summary>
    static string Mutate(string text, Random rng)
    {
        var chars = new StringBuilder(text);
        int edits = 1 + rng.Next(3);
        // Removals can empty a short text, and the length check then ends the loop before an index
        // is drawn from nothing.
        for (int i = 0; i < edits && chars.Length > 0; i++)
        {
            int at = rng.Next(chars.Length);
            switch (rng.Next(5))
            {
                case 0: chars[at] = (char)rng.Next(32, 127); break;
                case 1: chars.Remove(at, 1); break;
                // The literal holds nine characters, matching the bound of Next; change both
                // together.
                case 2: chars.Insert(at, "\"{}[],:0-"[rng.Next(9)]); break;
                // The copied length is cut to what is left, so an edit near the end does not read
                // past it.
                case 3: chars.Insert(at, chars.ToString(at, Math.Min(8, chars.Length - at))); break;
                default: if (chars[at] is >= '0' and <= '9') chars[at] = (char)('0' + rng.Next(10)); break;
            }
        }
        return chars.ToString();
    }
}
