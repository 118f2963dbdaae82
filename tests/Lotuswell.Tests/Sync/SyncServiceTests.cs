/*
 * Sends single HTTP requests to a local sync service and checks status codes, answer bodies and
 * what ends up in its store. xUnit builds a new instance of the class for each test, so each has
 * its own service and no players in common. A player's request is signed over its path from "lw"
 * on, then any posted content, then that player's salt; Register supplies the id and salt. Refusal
 * tests keep the rest of the request valid, so that the status points to one cause.
 */
using System.Text.Json;
using Lotuswell.Sync;

namespace Lotuswell.Tests.Sync;

/// <summary>The sync service on loopback: what it issues, stores and refuses.</summary>
public sealed class SyncServiceTests : IDisposable
{
    readonly LocalSyncService _service = new();

    public void Dispose() => _service.Dispose();

    static string Sign(string t) => LocalSyncService.Sign(t);

    [Fact]
    public void RegistrationIssuesACodeCharacterIdAndRefusesReplaysAndBadSignatures()
    {
        var (id, salt) = _service.Register();
        Assert.Equal(8, id.Length);
        Assert.All(id, c => Assert.Contains(c, Lotuswell.Core.VHUtils.VHCodeChars));
        Assert.Equal(32, salt.Length);

        // Registration has no salt yet, so only the path text is signed. The same request sent
        // twice gives 200 and then 409: the signature still holds, but the numbers are spent.
        var sig = Sign("lw/5/-7");
        Assert.Equal(200, _service.Get($"/register/lw/5/-7/{sig}").Status);
        Assert.Equal(409, _service.Get($"/register/lw/5/-7/{sig}").Status);
        // This signature is genuine but made for 6/8, so it must not open 6/7.
        Assert.Equal(403, _service.Get($"/register/lw/6/7/{Sign("lw/6/8")}").Status);
        Assert.Equal(403, _service.Get("/register/lw/6/7/unsigned").Status);
    }

    [Fact]
    public void UploadsGetVersionsAndLoseTheSaltAndEmailBeforeStorage()
    {
        var p = _service.Register();
        Assert.Equal(200, _service.Push(p, """{"x":5,"playerS":"salt!","playerE":"a@b.c","playerI":"ID"}"""));
        // The second push becomes version 2, and the stored save read below is the latest one,
        // with x at 6.
        Assert.Equal(200, _service.Push(p, """{"x":6,"playerS":"salt!","playerE":"a@b.c"}"""));

        var stored = JsonDocument.Parse(_service.StoredSave(p.Id)!).RootElement;
        Assert.Equal(6, stored.GetProperty("x").GetInt32());
        Assert.False(stored.TryGetProperty("playerS", out _));
        Assert.False(stored.TryGetProperty("playerE", out _));

        var r = "41";
        var (status, body) = _service.Get($"/sync/current_version/lw/{p.Id}/{r}/{Sign($"lw/{p.Id}/{r}" + p.Salt)}");
        Assert.Equal(200, status);
        Assert.Equal(2, body.GetProperty("id").GetInt32());
        // The answer is signed too, over id, the request's nonce, version and salt: here the id,
        // then "41", "2" and the salt. Including the nonce ties the answer to this one request.
        Assert.Equal(Sign(p.Id + r + "2" + p.Salt), body.GetProperty("h").GetString());
    }

    /// <summary>
    /// Each name selects a case in the switch below, which has no default; a name added here needs
    /// its case there, or only the closing checks run.
    /// </summary>
    public static TheoryData<string> RefusedUploads => new() { "wrong signature", "replayed", "oversized", "not a save", "unknown player" };

    [Theory]
    [MemberData(nameof(RefusedUploads))]
    public void ARefusedUploadSaysWhyAndChangesNothing(string fault)
    {
        var p = _service.Register();
        // Gives the player version 1 and spends nonce 100. The replay case reuses that nonce,
        // while the cases that build their own request take 101 and 102.
        Assert.Equal(200, _service.Push(p, """{"x":1}""", nonce: "100"));
        int status;
        switch (fault)
        {
            case "wrong signature":
                // The text "other" is signed in place of the data really posted, so the signature
                // fits the path but not the content.
                status = _service.Post($"/sync/push/lw/{p.Id}/101/{Sign($"lw/{p.Id}/101" + "other" + p.Salt)}", ("data", SyncWire.Compress("""{"x":2}"""))).Status;
                Assert.Equal(403, status);
                break;
            case "replayed":
                Assert.Equal(409, _service.Push(p, """{"x":2}""", nonce: "100"));
                break;
            case "oversized":
                // 5,242,880 characters, correctly signed, so that size is the only ground for
                // refusal. With expectContinue the client asks before it sends the body, which
                // lets the service answer 413 first.
                var big = new string('a', 5 * 1024 * 1024);
                status = _service.Post($"/sync/push/lw/{p.Id}/102/{Sign($"lw/{p.Id}/102" + big + p.Salt)}", expectContinue: true, ("data", big)).Status;
                Assert.Equal(413, status);
                break;
            case "not a save":
                // A JSON array is well-formed but is not an object, which a save has to be.
                Assert.Equal(400, _service.Push(p, "[1,2,3]"));
                break;
            case "unknown player":
                Assert.Equal(404, _service.Push(("ZZZZZZZZ", p.Salt), """{"x":2}"""));
                break;
        }
        // Whichever fault was tried, the first upload must still be the latest version, with its
        // text unchanged.
        Assert.Equal(1, _service.Store.LatestSave(p.Id)!.Value.Version);
        Assert.Equal("""{"x":1}""", _service.StoredSave(p.Id));
    }

    /// <summary>
    /// Requests an activation code and reads it from the service's own record: the last word of the
    /// newest code line. The check that this line names the player guards against picking up
    /// someone else's code.
    /// </summary>
    string AskCode((string Id, string Salt) p, string email)
    {
        var r = LocalSyncService.Nonce();
        var (status, _) = _service.Post($"/register_email/lw/{p.Id}/{r}/{Sign($"lw/{p.Id}/{r}" + email + p.Salt)}", ("email", email), ("promote", "1"));
        Assert.Equal(200, status);
        var line = _service.CodeLines().Last();
        Assert.Contains(p.Id, line);
        return line.Split(' ').Last();
    }

    [Fact]
    public void AnActivationCodeIsSingleUseBoundToItsPlayerAndExpires()
    {
        var a = _service.Register();
        var b = _service.Register();
        var code = AskCode(a, "frog@example.org");

        // B's attempt with A's code is refused and must not use the code up, because A redeems it
        // right after.
        Assert.Equal(403, _service.Get($"/verify_device/lw/{b.Id}/{code}").Status);
        var (status, body) = _service.Get($"/verify_device/lw/{a.Id}/{code}");
        Assert.Equal(200, status);
        Assert.Equal("Verified", body.GetProperty("success").GetString());
        Assert.False(body.TryGetProperty("player_ss", out _));
        Assert.True(_service.Store.FindPlayer(a.Id)!.Registered);

        // The second device asks with the same address: its code hands over the first device's account.
        var late = AskCode(b, "frog@example.org");
        // Moves the service's clock one second past the code's lifetime. The code asked for
        // afterwards is dated by the new time and therefore works.
        _service.Time.Now += _service.Options.CodeLifetime + TimeSpan.FromSeconds(1);
        Assert.Equal(403, _service.Get($"/verify_device/lw/{b.Id}/{late}").Status);
        var fresh = AskCode(b, "frog@example.org");
        (status, body) = _service.Get($"/verify_device/lw/{b.Id}/{fresh}");
        Assert.Equal(200, status);
        Assert.Equal(("NewDevice", a.Id, a.Salt), (body.GetProperty("success").GetString(), body.GetProperty("player_id").GetString(), body.GetProperty("player_ss").GetString()));
        Assert.Equal(403, _service.Get($"/verify_device/lw/{b.Id}/{fresh}").Status);
    }

    [Fact]
    public void GuessingCodesDropsThePendingCode()
    {
        var a = _service.Register();
        var code = AskCode(a, "guess@example.org");
        // Each wrong guess gets 403; once the permitted number is used up, the right code gets 403
        // as well.
        for (int i = 0; i < _service.Options.MaxCodeFailures; i++) Assert.Equal(403, _service.Get($"/verify_device/lw/{a.Id}/WRONG{i}").Status);
        Assert.Equal(403, _service.Get($"/verify_device/lw/{a.Id}/{code}").Status);
    }

    [Fact]
    public void OnlyTheReceiverAcknowledgesAnItem()
    {
        var a = _service.Register();
        var b = _service.Register();
        var r = "9";
        var send = $"/send_item/lw/Gift/{b.Id}/{a.Id}/{r}/{Sign($"lw/Gift/{b.Id}/{a.Id}/{r}" + "frog:1:2:3" + b.Salt)}";
        Assert.Equal("Sent", _service.Post(send, ("itemStr", "frog:1:2:3")).Body.GetProperty("success").GetString());
        var item = _service.Store.PendingItems(a.Id, 10).Single();
        Assert.Equal((b.Id, "frog:1:2:3"), (item.From, item.Text));

        // Both players may use nonce 77, since nonces are counted per player. B signs correctly
        // with its own salt and still gets 404, because the item is addressed to A.
        string Ack((string Id, string Salt) who) => $"/receive_item/lw/{who.Id}/{item.Id}/77/{Sign($"lw/{who.Id}/{item.Id}/77" + who.Salt)}";
        Assert.Equal(404, _service.Get(Ack(b)).Status);
        Assert.Single(_service.Store.PendingItems(a.Id, 10));
        Assert.Equal(200, _service.Get(Ack(a)).Status);
        Assert.Empty(_service.Store.PendingItems(a.Id, 10));

        var fetch = $"/get_items/lw/{a.Id}/5/{Sign($"lw/{a.Id}/5" + a.Salt)}";
        Assert.Equal(0, _service.Get(fetch).Body.GetProperty("gifts").GetArrayLength());
    }

    [Fact]
    public async Task ItServesTheWeeklySetListAndThePagesTheGameOpens()
    {
        var sets = await _service.Http.GetStringAsync("/sets.txt");
        // The list must be served exactly as it stands in the fixture copied beside the test
        // binaries.
        Assert.Equal(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "sets.txt")), sets);
        foreach (var page in new[] { "/", "/moregames.php", "/pages/privacy", "/pages/guide" })
            Assert.True((await _service.Http.GetAsync(page)).IsSuccessStatusCode, page);
        Assert.Equal(404, _service.Get("/no/such/thing").Status);
    }
}
