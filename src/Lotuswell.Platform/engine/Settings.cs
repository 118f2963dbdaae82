using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Lotuswell.Platform.Engine;

/// <summary>
/// Addresses and keys of the outside world. Defaults live in code; "settings.json" beside the
/// preferences overrides them, and <c>--set key=value</c> on the command line overrides both.
/// Values of secret keys are registered with the log so they never reach it.
/// </summary>
public static partial class Settings
{
    /// <summary>The settings file's name inside the data directory.</summary>
    public const string FileName = "settings.json";

    // Loopback defaults: with no local service running, requests fail fast and nothing leaves the machine.
    static readonly (string Key, string Value, bool Secret)[] BuiltIn =
    {
        ("sync.host", "http://127.0.0.1:5180", false),
        ("web.host", "http://127.0.0.1:5180", false),
        ("static.host", "http://127.0.0.1:5180", false),
        // The maker's pages are served by the local sync service too, so one local server gives the whole game.
        ("page.community", "http://127.0.0.1:5180/pages/community", false),
        ("page.shop", "http://127.0.0.1:5180/pages/shop", false),
        ("page.guide", "http://127.0.0.1:5180/pages/guide", false),
        ("page.store.android", "http://127.0.0.1:5180/pages/store", false),
        ("page.store.other", "http://127.0.0.1:5180/pages/store", false),
    };

    static readonly Dictionary<string, (string Value, bool Secret)> _defaults = new(StringComparer.Ordinal);
    static readonly Dictionary<string, string> _file = new(StringComparer.Ordinal);
    static readonly Dictionary<string, string> _overrides = new(StringComparer.Ordinal);

    static Settings() => Reset();

    [GeneratedRegex("^[A-Za-z0-9][A-Za-z0-9._-]*$")]
    private static partial Regex KeyPattern();

    /// <summary>Where the file was read from (null before <see cref="Load"/>).</summary>
    public static string? FilePath { get; private set; }

    /// <summary>
    /// Gives a key its default (a subsystem's own settings). A secret's value is masked in the log.
    /// Defining a key again replaces its default.
    /// </summary>
    public static void Define(string key, string defaultValue, bool secret = false)
    {
        CheckKey(key);
        _defaults[key] = (defaultValue, secret);
        if (IsSecret(key)) RegisterSecret(key);
    }

    /// <summary>
    /// Reads <c>settings.json</c> in <paramref name="dataDir"/> (a missing file is fine) and applies the
    /// command line's <c>key=value</c> overrides. A file that does not parse is reported and left untouched;
    /// the defaults are used. A malformed override is an <see cref="ArgumentException"/>.
    /// </summary>
    public static void Load(string dataDir, IEnumerable<string>? overrides = null)
    {
        var parsed = ParseOverrides(overrides ?? []);
        _file.Clear();
        _overrides.Clear();
        FilePath = Path.Combine(dataDir, FileName);
        if (File.Exists(FilePath)) ReadFile(FilePath);
        foreach (var (k, v) in parsed) _overrides[k] = v;
        foreach (var key in Keys) if (IsSecret(key)) RegisterSecret(key);
    }

    /// <summary>Splits "key=value" texts; the first '=' separates, so values may hold '='.</summary>
    public static IReadOnlyList<(string Key, string Value)> ParseOverrides(IEnumerable<string> overrides)
    {
        var list = new List<(string, string)>();
        foreach (var text in overrides)
        {
            int eq = text.IndexOf('=');
            if (eq <= 0) throw new ArgumentException($"--set expects key=value, got '{text}'");
            var key = text[..eq].Trim();
            if (!KeyPattern().IsMatch(key)) throw new ArgumentException($"--set: '{key}' is not a setting name (letters, digits, '.', '_', '-')");
            list.Add((key, text[(eq + 1)..]));
        }
        return list;
    }

    /// <summary>Sets a value for this run only (tests, the command line).</summary>
    public static void Set(string key, string value)
    {
        CheckKey(key);
        _overrides[key] = value;
        if (IsSecret(key)) RegisterSecret(key);
    }

    /// <summary>Every key that has a value from any source.</summary>
    public static IEnumerable<string> Keys => _defaults.Keys.Concat(_file.Keys).Concat(_overrides.Keys).Distinct().Order(StringComparer.Ordinal);

    /// <summary>The value of a key, or null when no source gives one.</summary>
    public static string? Find(string key)
    {
        if (_overrides.TryGetValue(key, out var o)) return o;
        if (_file.TryGetValue(key, out var f)) return f;
        return _defaults.TryGetValue(key, out var d) ? d.Value : null;
    }

    /// <summary>The value of a key; a key nobody defined is a programming error.</summary>
    public static string Get(string key) => Find(key) ?? throw new KeyNotFoundException($"setting '{key}' has no value and no default");

    /// <summary>An integer setting; a value that is not an integer is reported and the default used.</summary>
    public static int GetInt(string key, int fallback)
    {
        var text = Find(key);
        if (text == null) return fallback;
        if (int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)) return v;
        Log.Warning($"settings: '{key}' is not an integer ({Shown(key, text)}); using {fallback.ToString(CultureInfo.InvariantCulture)}");
        return fallback;
    }

    /// <summary>
    /// An absolute http or https address with no trailing "/". A value that is not one is reported and
    /// the built-in default used instead.
    /// </summary>
    public static string GetAddress(string key)
    {
        var text = Get(key).Trim();
        if (IsWebAddress(text)) return text.TrimEnd('/');
        Log.Warning($"settings: '{key}' is not an http or https address ({Shown(key, text)}); using the default");
        var fallback = _defaults.TryGetValue(key, out var d) ? d.Value : "";
        if (!IsWebAddress(fallback)) throw new InvalidOperationException($"setting '{key}' has no usable address");
        return fallback.TrimEnd('/');
    }

    /// <summary>
    /// Whether a key's value must never be logged: defined as secret, or named like one
    /// (a name holding "secret", "key", "token", "password" or "suffix").
    /// </summary>
    public static bool IsSecret(string key)
    {
        if (_defaults.TryGetValue(key, out var d) && d.Secret) return true;
        var lower = key.ToLowerInvariant();
        return lower.Contains("secret") || lower.Contains("key") || lower.Contains("token")
            || lower.Contains("password") || lower.Contains("suffix");
    }

    /// <summary>One line per setting for the log, secrets masked.</summary>
    public static string Describe() =>
        string.Join(", ", Keys.Select(k => k + "=" + Shown(k, Find(k) ?? "")));

    /// <summary>Back to the built-in defaults, nothing loaded; used between tests.</summary>
    public static void Reset()
    {
        _defaults.Clear();
        _file.Clear();
        _overrides.Clear();
        FilePath = null;
        foreach (var (k, v, s) in BuiltIn) _defaults[k] = (v, s);
    }

    /// <summary>A settings file is a few addresses; anything near this size is not one.</summary>
    internal const long MaxFileBytes = 1 << 20;

    static void ReadFile(string path)
    {
        JsonDocument doc;
        try
        {
            var bytes = BoundedFile.Read(path, MaxFileBytes, out var tooBig);
            if (tooBig)
            {
                Log.Error($"settings: {path} is larger than {(MaxFileBytes >> 20).ToString(CultureInfo.InvariantCulture)} MB, so it is not read; the defaults are used");
                return;
            }
            ReadOnlyMemory<byte> text = bytes;
            if (text.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) text = text[3..];
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Position only: the parser's own message quotes the text it stopped at, which may be a key.
            string why = e is JsonException j
                ? $"not valid JSON at line {((j.LineNumber ?? 0) + 1).ToString(CultureInfo.InvariantCulture)}, byte {((j.BytePositionInLine ?? 0) + 1).ToString(CultureInfo.InvariantCulture)}"
                : e.GetType().Name;
            Log.Error($"settings: {path} could not be read ({why}); it is left as it is and the defaults are used");
            return;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"settings: {path} must hold one JSON object of \"key\": \"value\"; the defaults are used");
                return;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                string name;
                // The parser lets bytes that are not UTF-8 and lone surrogate escapes through; decoding refuses them.
                try { name = p.Name; }
                catch (InvalidOperationException)
                {
                    Log.Warning($"settings: a name in {path} is not valid UTF-8; ignored");
                    continue;
                }
                if (!KeyPattern().IsMatch(name))
                {
                    Log.Warning($"settings: {Log.Quote(name)} in {path} is not a setting name; ignored");
                    continue;
                }
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        try { _file[name] = p.Value.GetString()!; }
                        catch (InvalidOperationException) { Log.Warning($"settings: '{name}' in {path} is not valid UTF-8; ignored"); }
                        break;
                    case JsonValueKind.Number: _file[name] = p.Value.GetRawText(); break;
                    case JsonValueKind.True: _file[name] = "true"; break;
                    case JsonValueKind.False: _file[name] = "false"; break;
                    default: Log.Warning($"settings: '{name}' in {path} is not a text, number or boolean; ignored"); break;
                }
            }
        }
    }

    static void RegisterSecret(string key)
    {
        if (_overrides.TryGetValue(key, out var o)) Log.AddSecret(o);
        if (_file.TryGetValue(key, out var f)) Log.AddSecret(f);
        if (_defaults.TryGetValue(key, out var d)) Log.AddSecret(d.Value);
    }

    static string Shown(string key, string value) => IsSecret(key) ? "****" : Log.Quote(value);

    static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(u.Host);

    static void CheckKey(string key)
    {
        if (!KeyPattern().IsMatch(key)) throw new ArgumentException($"'{key}' is not a setting name", nameof(key));
    }
}
