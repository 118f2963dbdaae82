/*
 * Builds the web application for the sync protocol and answers its requests. Build creates the
 * data directory, sets the limits, prepares the store, and hands options, store and log to one
 * Handlers instance, whose Map ties paths to methods. A signed player request passes through
 * Check, which returns a refusal, or null with the player filled in, before the handler touches
 * saves or items. Register, VerifyDevice and ReceiveItem run their own checks instead. Answers
 * that carry player data for a signed request are themselves signed with the player's salt and the
 * request's nonce. Requests run concurrently and share the store, the options and the lock on the
 * codes file.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Lotuswell.Sync;
using Microsoft.AspNetCore.Http.Features;

namespace Lotuswell.SyncService;

/// <summary>
/// The sync service: player ids, saves with versions, e-mail activation, items between players and from
/// the maker, and the maker's web host (the weekly-set list and the pages the game links to). Every
/// answer is one JSON object; a refused request says why in "error" with a matching status and changes nothing.
/// </summary>
public static partial class SyncServer
{
    /// <summary>Characters of player ids and activation codes (no vowels, so no words).</summary>
    public const string CodeChars = "0123456789BCDFGHJKLMNPQRSTVWXYZ";

    /// <summary>Length of a new player id.</summary>
    public const int IdLength = 8;

    /// <summary>Longest path part taken.</summary>
    const int MaxPart = 128;

    /// <summary>Longest gift string taken.</summary>
    public const int MaxItemText = 256;

    /// <summary>Most items one fetch returns.</summary>
    const int MaxItemsPerFetch = 100;

    /// <summary>
    /// Checks the form only: 9999999999 passes although it exceeds an int, so Check also parses the
    /// number.
    /// </summary>
    [GeneratedRegex("^-?[0-9]{1,10}$")]
    private static partial Regex NonceText();

    /// <summary>
    /// A rough shape, not full address syntax. The parts allow up to 64 + 1 + 189 + 1 + 63 = 318
    /// characters, so RegisterEmail also limits the whole to 254.
    /// </summary>
    [GeneratedRegex(@"^[^@\s]{1,64}@[^@\s]{1,189}\.[^@\s]{1,63}$")]
    private static partial Regex EmailText();

    /// <summary>Builds the service; the caller starts it (<c>app.Run()</c> or <c>await app.StartAsync()</c>).</summary>
    public static WebApplication Build(SyncServiceOptions options, string[]? args = null)
    {
        // Must come before the store is prepared, because SQLite does not create missing
        // directories.
        Directory.CreateDirectory(options.DataDir);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = args ?? [] });
        builder.WebHost.UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.Limits.MaxRequestBodySize = options.MaxRequestBytes;
            k.Limits.MaxRequestLineSize = 4096;
        });
        // A save arrives as one form value, so the value limit has to follow the body limit. The
        // cast means MaxRequestBytes must stay within an int.
        builder.Services.Configure<FormOptions>(f =>
        {
            f.ValueLengthLimit = (int)options.MaxRequestBytes;
            f.ValueCountLimit = 16;
            f.KeyLengthLimit = 64;
        });
        // The framework's per-request lines would bury the codes and refusals the service itself writes.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        // Runs after the filter above, so the caller's set-up can override it.
        options.Logging?.Invoke(builder.Logging);
        var store = options.Store?.Invoke(options) ?? new SqliteSyncStore(options.DatabaseFile);
        store.Prepare();
        builder.Services.AddSingleton(store);
        var app = builder.Build();
        var log = app.Logger;
        log.LogInformation("sync service: {Store} store; activation codes are written to the log and to {File}", store.GetType().Name, options.CodesFile);
        // One instance serves all requests, so Handlers must hold no state of a single request.
        var handlers = new Handlers(options, store, log);
        handlers.Map(app);
        return app;
    }

    /// <summary>A new random text of <paramref name="length"/> code characters.</summary>
    public static string NewCode(int length) => RandomNumberGenerator.GetString(CodeChars, length);

    sealed class Handlers(SyncServiceOptions options, ISyncStore store, ILogger log)
    {
        /// <summary>
        /// Read once: changing the suffix in the options later has no effect, unlike the limits and
        /// times that are read per request.
        /// </summary>
        readonly string _suffix = options.Suffix();
        /// <summary>
        /// Static, because two services in one process may be given the same codes file.
        /// </summary>
        static readonly Lock CodeFileLock = new();

        /// <summary>
        /// Route values reach the handlers by parameter name, so a name in a path and in its method
        /// must change together.
        /// </summary>
        public void Map(WebApplication app)
        {
            app.MapGet("/register/{game}/{a}/{b}/{sig}", Register);
            app.MapGet("/sync/current_version/{game}/{pid}/{r}/{sig}", CurrentVersion);
            app.MapGet("/sync/pull/{game}/{pid}/{r}/{sig}", Pull);
            app.MapPost("/sync/push/{game}/{pid}/{r}/{sig}", Push);
            app.MapGet("/player_details/{game}/{pid}/{r}/{sig}", PlayerDetails);
            app.MapPost("/register_email/{game}/{pid}/{r}/{sig}", RegisterEmail);
            app.MapGet("/verify_device/{game}/{pid}/{code}", VerifyDevice);
            app.MapGet("/friend/pull_game/{game}/{pid}/{friend}/{r}/{sig}", FriendSave);
            app.MapGet("/get_items/{game}/{pid}/{r}/{sig}", GetItems);
            app.MapPost("/send_item/{game}/{type}/{pid}/{to}/{r}/{sig}", SendItem);
            app.MapGet("/receive_item/{game}/{pid}/{item}/{s}/{sig}", ReceiveItem);
            app.MapGet("/sets.txt", Sets);
            app.MapGet("/", () => Page("Lotuswell", "The local Lotuswell service is running."));
            app.MapGet("/moregames.php", () => Page("More games", "More games from the maker will be listed here."));
            app.MapGet("/pages/{name}", (string name) => PageNames.TryGetValue(name, out var p) ? Page(p.Title, p.Text) : Results.NotFound());
            app.MapFallback(() => Error(404, "NoSuchPath"));
        }

        /// <summary>
        /// Names are case-sensitive: /pages/shop is found, /pages/Shop answers 404.
        /// </summary>
        static readonly Dictionary<string, (string Title, string Text)> PageNames = new(StringComparer.Ordinal)
        {
            ["community"] = ("Community", "The community chat of Lotuswell players."),
            ["shop"] = ("Shop", "Lotuswell merchandise."),
            ["guide"] = ("Game guide", "How to collect and breed frogs in Lotuswell."),
            ["privacy"] = ("Privacy policy", "This local service keeps player ids, saves, e-mail addresses and gifts in its data directory and sends nothing anywhere."),
            ["store"] = ("Other game", "The maker's other game."),
        };

        /// <summary>
        /// Encodes both arguments, so they are plain text; markup in them would show up literally.
        /// </summary>
        static IResult Page(string title, string text)
        {
            var t = System.Net.WebUtility.HtmlEncode(title);
            var b = System.Net.WebUtility.HtmlEncode(text);
            return Results.Content($"<!doctype html><html><head><meta charset=\"utf-8\"><title>{t}</title></head><body><h1>{t}</h1><p>{b}</p></body></html>", "text/html; charset=utf-8");
        }

        /// <summary>
        /// Reads the file on each request, so an edited list is served without a restart.
        /// </summary>
        IResult Sets()
        {
            if (!File.Exists(options.SetsFile)) return Results.NotFound();
            return Results.Text(File.ReadAllText(options.SetsFile), "text/plain; charset=utf-8");
        }

        // --- players ---

        IResult Register(string game, string a, string b, string sig)
        {
            if (BadParts(game, a, b, sig) is { } bad) return bad;
            if (!NonceText().IsMatch(a) || !NonceText().IsMatch(b)) return Error(400, "BadNonce");
            // There is no player yet, so this signature covers the path alone, without a salt.
            if (!Signed($"{game}/{a}/{b}", sig)) return Error(403, "BadSignature");
            // Comes after the signature, so an unsigned request spends no nonce. The scope cannot
            // clash with a player id, which has no lower-case letters.
            if (!store.UseNonce("register", a + "/" + b, Now)) return Error(409, "Replayed");
            // 31 characters in 8 places give about 853 billion ids, so a taken one is rare; a new
            // id and salt are drawn each time round.
            for (int i = 0; i < 16; i++)
            {
                var id = NewCode(IdLength);
                // 16 random bytes become 32 hex digits. The game receives them as player_ss, and
                // they enter the signatures of this player's later requests.
                var salt = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
                if (!store.AddPlayer(id, salt)) continue;
                log.LogInformation("register: new player {Id}", id);
                return Ok(("player_id", id), ("player_ss", salt), ("registered", 0));
            }
            return Error(503, "NoFreeId");
        }

        /// <summary>
        /// A player without a save gets version 0 and success, where Pull answers 404.
        /// </summary>
        IResult CurrentVersion(string game, string pid, string r, string sig)
        {
            if (Check(game, pid, r, sig, "", out var p) is { } bad) return bad;
            int v = store.LatestSave(p.Id)?.Version ?? 0;
            // The parts are joined without separators, so their order is part of the protocol.
            // Including r ties the answer to this one request.
            return Ok(("success", "Found"), ("h", Sign(p.Id + r + Int(v) + p.Salt)), ("id", v));
        }

        IResult Pull(string game, string pid, string r, string sig)
        {
            if (Check(game, pid, r, sig, "", out var p) is { } bad) return bad;
            if (store.LatestSave(p.Id) is not { } s) return Error(404, "NoSave");
            return Ok(("success", "Found"), ("h", Sign(p.Id + r + Int(s.Version) + s.Data + p.Salt)), ("id", s.Version), ("data", s.Data));
        }

        /// <summary>
        /// The form is read before Check because the signature covers its data field. Check has
        /// spent the nonce by the time the save is unpacked, so a retry after BadSave needs a new
        /// nonce and signature.
        /// </summary>
        async Task<IResult> Push(HttpRequest request, string game, string pid, string r, string sig)
        {
            var (form, refusal) = await ReadForm(request);
            if (refusal != null) return refusal;
            var data = form!["data"].ToString();
            if (Check(game, pid, r, sig, data, out var p) is { } bad) return bad;
            if (SyncWire.Decompress(data) is not { } text) return Error(400, "BadSave");
            // What this returns is what gets stored, so Pull and FriendSave hand out the repacked
            // text and not the uploaded bytes.
            if (SyncWire.WithoutPrivateFields(text) is not { } clean) return Error(400, "BadSave");
            // Stored saves are packed for speed: the service packs every upload, the game only its own.
            int version = store.PutSave(p.Id, SyncWire.Compress(clean, System.IO.Compression.CompressionLevel.Fastest));
            return Ok(("success", "Stored"), ("id", version));
        }

        IResult PlayerDetails(string game, string pid, string r, string sig)
        {
            if (Check(game, pid, r, sig, "", out var p) is { } bad) return bad;
            // Turned into text once, so the signature and the answer use the same strings. A
            // missing address becomes empty in both.
            string reg = p.Registered ? "1" : "0", email = p.Email ?? "", black = p.Blacklisted ? "1" : "0", version = Int(p.SaveVersion);
            var player = new Dictionary<string, object?>
            {
                ["player_id"] = p.Id, ["registered"] = reg, ["email"] = email, ["blacklisted"] = black, ["saveVersion"] = version,
                ["h"] = Sign(p.Id + reg + email + black + version + r + p.Salt),
            };
            return Ok(("success", "Found"), ("player", player));
        }

        async Task<IResult> RegisterEmail(HttpRequest request, string game, string pid, string r, string sig)
        {
            var (form, refusal) = await ReadForm(request);
            if (refusal != null) return refusal;
            // Trimmed before Check, so the game has to sign the address without surrounding
            // spaces. A missing field reads as empty and is signed as such.
            var email = form!["email"].ToString().Trim();
            if (Check(game, pid, r, sig, email, out var p) is { } bad) return bad;
            if (email.Length > 254 || !EmailText().IsMatch(email)) return Error(400, "BadEmail");
            if (p.Registered) return Error(409, "AlreadyRegistered");
            var code = NewCode(6);
            // Stored before it is written out, so a code that can be read can already be used.
            store.AddCode(p.Id, code, email, Now + options.CodeLifetime);
            WriteCode(p.Id, email, code);
            // Changes just the word in the answer; VerifyDevice looks again when the code arrives
            // and decides then.
            bool elsewhere = store.FindRegisteredByEmail(email) is { } other && other.Id != p.Id;
            return Ok(("success", elsewhere ? "NewDevice" : "Sent"));
        }

        void WriteCode(string id, string email, string code)
        {
            // No mail leaves this machine: the code goes to the log and to a file the player can read.
            log.LogWarning("activation code for player {Id} ({Email}): {Code}", id, email, code);
            var line = string.Create(CultureInfo.InvariantCulture, $"{Now:yyyy-MM-dd'T'HH:mm:ss'Z'} player {id} {email} code {code}\n");
            // Without the lock, two requests appending together could collide on the open file and
            // one would fail.
            lock (CodeFileLock) File.AppendAllText(options.CodesFile, line);
        }

        /// <summary>
        /// Carries no signature: knowing the code is the proof, which is why wrong codes are
        /// counted and limited.
        /// </summary>
        IResult VerifyDevice(string game, string pid, string code)
        {
            if (BadParts(game, pid, code) is { } bad) return bad;
            if (game != SyncWire.GameId) return Error(404, "NoSuchGame");
            if (store.FindPlayer(pid) is not { } p) return Error(404, "NoSuchPlayer");
            if (p.Registered) return Error(409, "AlreadyRegistered");
            // Codes are made in upper case, so bcd123 is accepted for BCD123. An expired code also
            // gives null here and counts as a failure.
            if (store.TakeCode(p.Id, code.ToUpperInvariant(), Now) is not { } email)
            {
                // The count includes this attempt: with a limit of 5, the fifth wrong code inside
                // the window drops the pending codes.
                if (store.CountCodeFailure(p.Id, Now, options.CodeFailureWindow) >= options.MaxCodeFailures)
                {
                    // Guessing stops here: the player asks for a new code.
                    store.DropCodes(p.Id);
                    log.LogWarning("verify: too many wrong codes for player {Id}; its codes were dropped", p.Id);
                }
                return Error(403, "BadCode");
            }
            // One success ends all the player's other pending codes, whichever answer follows.
            store.DropCodes(p.Id);
            // The address already belongs to another player, so the device is given that player's
            // id and salt to carry on with. The player it asked as stays unregistered.
            if (store.FindRegisteredByEmail(email) is { } first && first.Id != p.Id)
                return Ok(("success", "NewDevice"), ("player_id", first.Id), ("player_ss", first.Salt), ("player_email", email));
            store.SetRegistered(p.Id, email);
            return Ok(("success", "Verified"), ("player_id", p.Id), ("player_email", email));
        }

        IResult FriendSave(string game, string pid, string friend, string r, string sig)
        {
            // Check tests only the parts it signs by default, so the friend's id needs its own
            // test before it joins the signed text.
            if (BadParts(friend) is { } badFriend) return badFriend;
            if (Check(game, pid, r, sig, "", out var p, extra: friend) is { } bad) return bad;
            if (store.FindPlayer(friend) is null) return Error(404, "NoSuchFriend");
            if (store.LatestSave(friend) is not { } s) return Error(404, "NoSave");
            // Signed with the asking player's salt, since the game does not hold the friend's.
            return Ok(("success", "Found"), ("h", Sign(p.Id + friend + r + Int(s.Version) + s.Data + p.Salt)), ("id", s.Version), ("player_id", friend), ("data", s.Data));
        }

        // --- items ---

        IResult GetItems(string game, string pid, string r, string sig)
        {
            if (Check(game, pid, r, sig, "", out var p) is { } bad) return bad;
            // Each gift carries its own signature over its fields and r. Fetching removes nothing;
            // the game confirms gifts one by one through ReceiveItem, which makes room for those
            // beyond the limit.
            var gifts = store.PendingItems(p.Id, MaxItemsPerFetch).Select(i =>
            {
                var id = i.Id.ToString(CultureInfo.InvariantCulture);
                return new Dictionary<string, object?>
                {
                    ["gift_id"] = id, ["gift_to"] = i.To, ["gift_from"] = i.From, ["gift_type"] = i.Type, ["item_type"] = 2,
                    ["gift_str"] = i.Text, ["h"] = Sign(id + i.To + i.From + i.Type + i.Text + r + p.Salt),
                };
            }).ToList();
            return Ok(("success", "Found"), ("gifts", gifts));
        }

        async Task<IResult> SendItem(HttpRequest request, string game, string type, string pid, string to, string r, string sig)
        {
            var (form, refusal) = await ReadForm(request);
            if (refusal != null) return refusal;
            var text = form!["itemStr"].ToString();
            if (BadParts(type, to) is { } badParts) return badParts;
            // The signed text is game/type/player/recipient/nonce, followed by the item text and
            // the salt.
            if (Check(game, pid, r, sig, text, out var p, prefix: type, extra: to) is { } bad) return bad;
            if (type != "Gift") return Error(400, "BadType");
            // 1 to 256 characters are taken; 257 is refused.
            if (text.Length == 0 || text.Length > MaxItemText || text.Any(char.IsControl)) return Error(400, "BadItem");
            if (to == p.Id) return Error(400, "SelfGift");
            // The items table has no foreign key, so this lookup is what keeps gifts from going to
            // ids that do not exist.
            if (store.FindPlayer(to) is null) return Error(404, "NoSuchPlayer");
            store.AddItem(to, p.Id, type, text);
            return Ok(("success", "Sent"));
        }

        IResult ReceiveItem(string game, string pid, string item, string s, string sig)
        {
            if (BadParts(game, pid, item, s, sig) is { } bad) return bad;
            if (game != SyncWire.GameId) return Error(404, "NoSuchGame");
            if (store.FindPlayer(pid) is not { } p) return Error(404, "NoSuchPlayer");
            if (!NonceText().IsMatch(s)) return Error(400, "BadNonce");
            // Same layout as Check builds with the item as its extra part, but no nonce is spent,
            // so the same s may serve many items.
            if (!Signed($"{game}/{p.Id}/{item}/{s}" + p.Salt, sig)) return Error(403, "BadSignature");
            // Acknowledging twice is harmless, so the run's fixed salt needs no replay check.
            if (!long.TryParse(item, NumberStyles.None, CultureInfo.InvariantCulture, out long id)) return Error(404, "NoSuchItem");
            // An item addressed to another player gets the same answer as one that does not exist;
            // a repeated acknowledgement answers Found.
            return store.AcknowledgeItem(p.Id, id) ? Ok(("success", "Found")) : Error(404, "NoSuchItem");
        }

        // --- common checks ---

        /// <summary>
        /// The checks of a signed player request, in order: the parts, the game, the player, the nonce's form,
        /// the signature over game/[prefix/]player/[extra/]nonce + body + salt, then the nonce's freshness.
        /// </summary>
        IResult? Check(string game, string pid, string r, string sig, string body, out PlayerRecord player, string? prefix = null, string? extra = null)
        {
            // Set because an out parameter must be; callers may use the player only when the
            // result is null.
            player = null!;
            if (BadParts(game, pid, r, sig) is { } bad) return bad;
            if (game != SyncWire.GameId) return Error(404, "NoSuchGame");
            // The pattern refuses forms such as +5, and parsing refuses values outside an int:
            // 2147483647 passes, 2147483648 does not.
            if (!NonceText().IsMatch(r) || !int.TryParse(r, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)) return Error(400, "BadNonce");
            if (store.FindPlayer(pid) is not { } p) return Error(404, "NoSuchPlayer");
            // With prefix Gift and extra B, player A signs game/Gift/A/B/nonce, then body and salt
            // with nothing between.
            var signed = game + "/" + (prefix != null ? prefix + "/" : "") + p.Id + "/" + (extra != null ? extra + "/" : "") + r + body + p.Salt;
            if (!Signed(signed, sig)) return Error(403, "BadSignature");
            // Last on purpose: a request with a wrong signature must not use up a nonce of the
            // real player. The scope is the player, so two players may use the same number.
            if (!store.UseNonce(p.Id, r, Now)) return Error(409, "Replayed");
            player = p;
            return null;
        }

        /// <summary>
        /// Each part must have 1 to 128 characters and no control characters; null means all
        /// passed.
        /// </summary>
        static IResult? BadParts(params string[] parts)
        {
            foreach (var part in parts)
                if (part.Length == 0 || part.Length > MaxPart || part.Any(char.IsControl)) return Error(400, "BadPath");
            return null;
        }

        /// <summary>
        /// Exactly one of the pair is set, so callers test the refusal and then use the form.
        /// </summary>
        async Task<(IFormCollection?, IResult?)> ReadForm(HttpRequest request)
        {
            // Refuses by the declared length before reading. A request without one compares as
            // false here and meets the server's body limit while the form is read, which ends in
            // the catch below.
            if (request.ContentLength > options.MaxRequestBytes) return (null, Error(413, "TooLarge"));
            if (!request.HasFormContentType) return (null, Error(415, "NotAForm"));
            try { return (await request.ReadFormAsync(), null); }
            catch (BadHttpRequestException e) { return (null, Error(e.StatusCode, "BadForm")); }
            catch (InvalidDataException) { return (null, Error(413, "TooLarge")); }
        }

        bool Signed(string text, string sig) => SyncWire.SameSignature(SyncWire.Sign(text, _suffix), sig);

        string Sign(string text) => SyncWire.Sign(text, _suffix) ?? "";

        /// <summary>
        /// Nonces, codes and failures all take their time from here, so replacing options.Time
        /// moves them together.
        /// </summary>
        DateTimeOffset Now => options.Time.GetUtcNow();

        /// <summary>
        /// Signed text must not vary with the machine's culture.
        /// </summary>
        static string Int(int v) => v.ToString(CultureInfo.InvariantCulture);

        static IResult Ok(params (string Key, object? Value)[] fields) => Json(200, fields);

        static IResult Error(int status, string error) => Json(status, [("error", error)]);

        /// <summary>
        /// A key given twice keeps its last value.
        /// </summary>
        static IResult Json(int status, (string Key, object? Value)[] fields)
        {
            var body = new Dictionary<string, object?>(StringComparer.Ordinal);
            foreach (var (k, v) in fields) body[k] = v;
            return Results.Json(body, statusCode: status);
        }
    }
}
