using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.RegularExpressions;
using Lotuswell.Core;
using Lotuswell.Game;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Sync;

/// <summary>
/// The client of the sync service for everything but gift items: the player id, the save both ways, the
/// e-mail activation, the sync profile and a neighbour's save. Every request is one signed address (and
/// form) and one JSON answer, checked before anything local changes; a callback runs exactly once.
/// </summary>
public sealed partial class VHSync : ISyncClient
{
    public const string _gameID = SyncWire.GameId;
    /// <summary>The setting naming the service's base address.</summary>
    public const string HostSetting = "sync.host";
    /// <summary>How long leaving waits for the upload before the process may end.</summary>
    public static readonly TimeSpan LeaveWait = TimeSpan.FromSeconds(3);

    public static string _prefName => Player.SaveKey;
    public static string VersionKey => "VHSync_" + _prefName + "_version";

    /// <summary>The session's client when it is this one.</summary>
    public static VHSync? instance => GameSession.Current.Sync as VHSync;

    readonly ISyncTransport _transport;
    Action<string, int>? _signalNewSave;
    bool _registering;

    /// <summary>The upload runs only while true.</summary>
    public bool _syncEnabled = true;

    /// <summary>Start of the play session, for the upload's metadata.</summary>
    public DateTime SessionStart { get; private set; } = Clock.LocalNow;

    /// <summary>The item-exchange client.</summary>
    public VHSyncItems Items { get; }

    public VHSync(ISyncTransport transport)
    {
        _transport = transport;
        Items = new VHSyncItems(this);
    }

    /// <summary>The client for the settings: the service's when sync.host names one, else the offline one.</summary>
    public static ISyncClient ForSettings()
    {
        var host = Settings.Find(HostSetting)?.Trim();
        if (string.IsNullOrEmpty(host) || host == "off") return new OfflineSyncClient();
        return new VHSync(new WebSyncTransport());
    }

    // --- identity, read and written in the player's save ---

    static bool HasPlayer => Player.instance != null;
    public static string? playerID => HasPlayer ? Player.playerID : null;
    public static string playerSalt => HasPlayer ? Player.playerSalt ?? "" : "";
    public static bool playerRegistered => HasPlayer && Player.playerRegistered;
    public static void savePlayer() => Player.Save();

    /// <summary>The cloud version of the save this device holds; 0 when none was recorded.</summary>
    public static int saveVersion
    {
        get => Preferences.GetInt(VersionKey, 0);
        set => Preferences.SetInt(VersionKey, value);
    }

    // --- wire ---

    string Host => Settings.GetAddress(HostSetting);

    static string Suffix() => Settings.Find(SyncWire.SuffixSetting) is { Length: > 0 } s ? s : SyncWire.DefaultSuffix();

    /// <summary>The request signature of a text; null when it cannot be computed.</summary>
    public static string? e(string t) => SyncWire.Sign(t, Suffix());

    /// <summary>Whether an answer's hash is the signature of <paramref name="text"/>.</summary>
    internal static bool Verified(string? hash, string text) => SyncWire.SameSignature(e(text), hash);

    /// <summary>A fresh nonce from a cryptographic generator, over the signed 32-bit range with the top excluded.</summary>
    public static string Nonce() => RandomNumberGenerator.GetInt32(int.MinValue, int.MaxValue).ToString(CultureInfo.InvariantCulture);

    /// <summary>One address part from outside, escaped as exactly one path segment.</summary>
    public static string Segment(string part) => Uri.EscapeDataString(part);

    internal void Get(string path, IEnumerable<string> parts, Action<SyncAnswer> done) =>
        _transport.Send(Host + path + string.Join("/", parts), null, Once(done));

    internal void Post(string path, IEnumerable<string> parts, IReadOnlyList<KeyValuePair<string, string>> form, Action<SyncAnswer> done) =>
        _transport.Send(Host + path + string.Join("/", parts), form, Once(done));

    static Action<SyncAnswer> Once(Action<SyncAnswer> done)
    {
        int called = 0;
        return a =>
        {
            if (Interlocked.Exchange(ref called, 1) == 0) done(a);
        };
    }

    static string Int(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether a text may be a player id: 1 to 32 code characters (the maker's "1" included).</summary>
    public static bool IsPlayerId(string? id) =>
        !string.IsNullOrEmpty(id) && id.Length <= 32 && id.All(c => VHUtils.VHCodeChars.Contains(c));

    // --- ISyncClient ---

    public void Init(Action<string, int> onNewSave)
    {
        _signalNewSave = onNewSave;
        SessionStart = Clock.LocalNow;
        // The play session counted in the upload's metadata starts again when the game comes back.
        Lifecycle.Resumed += () => SessionStart = Clock.LocalNow;
    }

    public void SetSaveVersion(int version) => saveVersion = version;

    public void StartGiftFetch() => Items.getSyncItems(items => LWSyncItems.instance.HandleSyncItems(items));

    public bool WaitForUploads(TimeSpan bound) => _transport.WaitForSent(bound);

    /// <summary>A new player id and salt, asked only while the save has none (an empty id counts as one).</summary>
    public void getPlayerIDIfNeeded()
    {
        if (!HasPlayer || Player.playerID != null || _registering) return;
        string a = Nonce(), b = Nonce();
        var sig = e($"{_gameID}/{a}/{b}") ?? "";
        _registering = true;
        Get("/register/", [_gameID, a, b, sig], answer =>
        {
            _registering = false;
            var r = SyncAnswers.Read<VHSyncRegisterResponse>(answer);
            if (r == null || r.error != null || string.IsNullOrEmpty(r.player_id) || string.IsNullOrEmpty(r.player_ss))
            {
                Log.Warning("sync: no player id was issued; asked again at the next start");
                return;
            }
            if (!HasPlayer || Player.playerID != null) return;
            if (!IsPlayerId(r.player_id) || r.player_ss.Length > 128)
            {
                Log.Warning("sync: the service issued an id that is not a player code; ignored");
                return;
            }
            Log.AddSecret(r.player_ss);
            Player.playerID = r.player_id;
            Player.playerSalt = r.player_ss;
            savePlayer();
            Log.Info("sync: player id " + r.player_id + " issued");
        });
    }

    /// <summary>For a registered player: the cloud's version, and the cloud save when it differs from the one held.</summary>
    public void getSaveIfNeeded()
    {
        var id = playerID;
        if (string.IsNullOrEmpty(id) || !playerRegistered) return;
        var salt = playerSalt;
        var r = Nonce();
        Get("/sync/current_version/", [_gameID, Segment(id), r, e($"{_gameID}/{id}/{r}" + salt) ?? ""], answer =>
        {
            var v = SyncAnswers.Read<VHSyncCurrentCheckResponse>(answer);
            if (v == null || v.error != null || v.success != "Found" || !Verified(v.h, id + r + Int(v.id) + salt)) return;
            if (saveVersion == v.id) return;
            Pull(id, salt);
        });
    }

    void Pull(string id, string salt)
    {
        var r = Nonce();
        Get("/sync/pull/", [_gameID, Segment(id), r, e($"{_gameID}/{id}/{r}" + salt) ?? ""], answer =>
        {
            var p = SyncAnswers.Read<VHSyncGameSaveResponse>(answer);
            if (p == null || p.error != null || p.success != "Found" || !Verified(p.h, id + r + Int(p.id) + p.data + salt)) return;
            // The identity may have changed while the pull ran; that save is not this player's.
            if (_signalNewSave == null || playerID != id) return;
            var text = decodeSave(p.data ?? "");
            if (text == "") return;
            _signalNewSave(text, p.id);
        });
    }

    /// <summary>
    /// Uploads the stored save text, fire and forget, for any player with an id: without the marked
    /// stretches and without the salt and e-mail fields, compressed and signed.
    /// </summary>
    public void pushToServer(string text)
    {
        if (!_syncEnabled) return;
        var id = playerID;
        if (string.IsNullOrEmpty(id)) return;
        if (WithoutPrivateParts(text) is not { } clean)
        {
            Log.Warning("sync: the stored save is not a save; nothing was uploaded");
            return;
        }
        var data = encodeSave(clean);
        if (data == "") return;
        var r = Nonce();
        var sig = e($"{_gameID}/{id}/{r}" + data + playerSalt) ?? "";
        var form = new List<KeyValuePair<string, string>> { new("data", data) };
        form.AddRange(LWPostMeta.metaDSO(SessionStart));
        Post("/sync/push/", [_gameID, Segment(id), r, sig], form, answer =>
        {
            var a = SyncAnswers.Read<VHSyncPushResponse>(answer);
            if (a is { error: null, success: "Stored" }) Log.Info("sync: save uploaded as cloud version " + Int(a.id));
            else Log.Warning("sync: the save upload failed");
        });
    }

    [GeneratedRegex(@"\[pS\][^\r\n]*?\[pS\]")]
    private static partial Regex SaltMarks();

    [GeneratedRegex(@"\[pE\][^\r\n]*?\[pE\]")]
    private static partial Regex EmailMarks();

    /// <summary>The save text as it may leave the device (marked stretches and private fields gone), or null when it is not a JSON object.</summary>
    public static string? WithoutPrivateParts(string text)
    {
        var unmarked = EmailMarks().Replace(SaltMarks().Replace(text, ""), "");
        return SyncWire.WithoutPrivateFields(unmarked);
    }

    public static string encodeSave(string text)
    {
        try { return SyncWire.Compress(text); }
        catch (Exception ex) when (ex is IOException or InvalidDataException) { return ""; }
    }

    public static string decodeSave(string text) => SyncWire.Decompress(text) ?? "";

    // --- account ---

    /// <summary>Asks the service to e-mail an activation code; (success, the address was first activated elsewhere).</summary>
    public void registerEmail(string email, Action<bool, bool> callback)
    {
        var id = playerID;
        if (string.IsNullOrEmpty(id) || playerRegistered)
        {
            callback(false, false);
            return;
        }
        var r = Nonce();
        var sig = e($"{_gameID}/{id}/{r}" + email + playerSalt) ?? "";
        Post("/register_email/", [_gameID, Segment(id), r, sig], [new("email", email), new("promote", "1")], answer =>
        {
            var a = SyncAnswers.Read<VHSyncRegisterIDResponse>(answer);
            if (a == null || a.error != null || a.success == null) callback(false, false);
            else callback(true, a.success == "NewDevice");
        });
    }

    /// <summary>The session's code handler for an already escaped code (a deep link's).</summary>
    public void registerCode(string escapedCode) => registerCode(escapedCode, CodeResponse.Show, alreadyEscaped: true);

    /// <summary>
    /// Activates this device with an e-mailed code: (success, id, salt, e-mail), the id and salt being the
    /// other device's when the address was first activated there. The code goes unsigned, as one segment.
    /// </summary>
    public void registerCode(string code, Action<bool, string?, string?, string?> callback, bool alreadyEscaped = false)
    {
        var id = playerID;
        if (string.IsNullOrEmpty(id) || playerRegistered || string.IsNullOrEmpty(code))
        {
            callback(false, null, null, null);
            return;
        }
        Get("/verify_device/", [_gameID, Segment(id), alreadyEscaped ? code : Segment(code)], answer =>
        {
            var a = SyncAnswers.Read<VHSyncVerifyCodeResponse>(answer);
            if (a == null || a.error != null || a.success == null || playerID != id)
            {
                callback(false, null, null, null);
                return;
            }
            bool newDevice = a.success == "NewDevice";
            if (newDevice && (!IsPlayerId(a.player_id) || string.IsNullOrEmpty(a.player_ss)))
            {
                callback(false, null, null, null);
                return;
            }
            Log.AddSecret(a.player_ss);
            Player.playerRegistered = true;
            Player.playerEmail = a.player_email;
            savePlayer();
            if (newDevice) callback(true, a.player_id, a.player_ss, a.player_email);
            else callback(true, id, null, null);
        });
    }

    /// <summary>Makes this device another account's (or this one's, registered); with a pull, the cloud save follows.</summary>
    public void switchRegisteredPlayer(string id, string? salt, string? email, bool registered, bool pullFromServer)
    {
        Log.AddSecret(salt);
        Player.playerID = id;
        Player.playerSalt = salt;
        Player.playerRegistered = registered;
        Player.playerEmail = email;
        savePlayer();
        if (registered) Preferences.DeleteKey(VersionKey);
        if (pullFromServer) getSaveIfNeeded();
    }

    /// <summary>Refreshes the registered flag, the e-mail and (unregistered) the version from the sync profile.</summary>
    public void getUpdatePlayerDetails(Action<bool> callback)
    {
        var id = playerID;
        if (string.IsNullOrEmpty(id))
        {
            callback(false);
            return;
        }
        var r = Nonce();
        var salt = playerSalt;
        Get("/player_details/", [_gameID, Segment(id), r, e($"{_gameID}/{id}/{r}" + salt) ?? ""], answer =>
        {
            var a = SyncAnswers.Read<VHSyncPlayerDetailsResponse>(answer);
            if (a == null || a.error != null || a.success != "Found" || a.player is not { ValueKind: JsonValueKind.Object } player || playerID != id)
            {
                callback(false);
                return;
            }
            callback(updatePlayerDetails(player, r, salt));
        });
    }

    /// <summary>Applies a profile whose hash checks out; false (and nothing changed) when it does not.</summary>
    public static bool updatePlayerDetails(JsonElement player, string nonce, string salt)
    {
        string Item(string key) => player.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";
        string pid = Item("player_id"), reg = Item("registered"), email = Item("email"), black = Item("blacklisted"), version = Item("saveVersion");
        if (!Verified(Item("h"), pid + reg + email + black + version + nonce + salt)) return false;
        if (reg == "1") Player.playerRegistered = true;
        else if (reg == "0") Player.playerRegistered = false;
        if (email != "") Player.playerEmail = email;
        savePlayer();
        if (!int.TryParse(version, NumberStyles.None, CultureInfo.InvariantCulture, out int v)) return false;
        if (!Player.playerRegistered) saveVersion = v;
        return true;
    }

    /// <summary>A neighbour's save text, without its private fields: (true, text) or (false, null).</summary>
    public void retrieveFriendSave(string friendID, Action<bool, string?> callback)
    {
        var id = playerID;
        if (string.IsNullOrEmpty(id) || string.IsNullOrEmpty(friendID) || friendID.Length > 64)
        {
            callback(false, null);
            return;
        }
        var r = Nonce();
        var salt = playerSalt;
        Get("/friend/pull_game/", [_gameID, Segment(id), Segment(friendID), r, e($"{_gameID}/{id}/{friendID}/{r}" + salt) ?? ""], answer =>
        {
            var a = SyncAnswers.Read<VHSyncFriendGameSaveResponse>(answer);
            if (a == null || a.error != null || a.success != "Found" || a.player_id != friendID
                || !Verified(a.h, id + a.player_id + r + Int(a.id) + a.data + salt))
            {
                callback(false, null);
                return;
            }
            var text = decodeSave(a.data ?? "");
            callback(true, text == "" ? "" : SyncWire.WithoutPrivateFields(text) ?? "");
        });
    }
}
