using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Services;

/// <summary>The attribution client's state for one session.</summary>
internal sealed class AttributionState
{
    public bool initialized;
    public long lastLoginTicks;
    public string? customerUserId;
    public bool warned;
}

/// <summary>
/// Install attribution. The desktop's client is a JSON-lines log, attribution.jsonl in the data directory, readable
/// by the owner only; conversion data arrives through <see cref="onConversionDataSuccess"/> (nothing sends it on a desktop).
/// </summary>
public static class AttributionManager
{
    public const string FileName = "attribution.jsonl";
    public const string AD_VIEW = "af_ad_view";
    public const string ADREV_AD_TYPE = "af_adrev_ad_type";
    public const string AD_PLACE = "af_ad_place";
    static readonly string[] LoginKeys = { "af_status", "media_source", "campaign", "is_first_launch", "install_time" };
    static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    static AttributionState S => ServiceState.Current.attribution;

    /// <summary>True after the start-up started the client.</summary>
    public static bool initialized => S.initialized;

    /// <summary>The player id the client reports with.</summary>
    public static string? CustomerUserId { get => S.customerUserId; set => S.customerUserId = value; }

    public static string FilePath => Path.Combine(Preferences.DataDirectory, FileName);

    /// <summary>Starts the client (once the consent step has passed).</summary>
    public static void InitSDK()
    {
        if (S.initialized) return;
        S.initialized = true;
        Write("start", w => { });
    }

    /// <summary>Sends one event with its text values, in order. Events before the start still reach the log: it is the client's record.</summary>
    public static void SendEvent(string name, IReadOnlyDictionary<string, string> values) => Write("event", w =>
    {
        w.WriteString("name", name);
        w.WriteStartObject("values");
        foreach (var (k, v) in values) w.WriteString(k, v);
        w.WriteEndObject();
    });

    /// <summary>The client's conversion data: one "af_login" per 300 seconds of the run, every key present.</summary>
    public static void onConversionDataSuccess(string? conversionData)
    {
        if (string.IsNullOrEmpty(conversionData))
        {
            Log.Info("attribution: conversion data is empty");
            return;
        }
        Log.Info("attribution: conversion data " + conversionData);
        long now = Clock.UtcTicks;
        if (now - S.lastLoginTicks <= 300 * TimeSpan.TicksPerSecond) return;
        S.lastLoginTicks = now;
        Dictionary<string, JsonElement>? data = null;
        try { data = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(conversionData); }
        catch (JsonException e) { Log.Warning("attribution: conversion data is not JSON: " + e.Message); }
        var values = new Dictionary<string, string>();
        foreach (var key in LoginKeys)
        {
            string text = "";
            if (data != null && data.TryGetValue(key, out var v) && v.ValueKind != JsonValueKind.Null)
                text = v.ValueKind == JsonValueKind.String ? v.GetString()! : v.GetRawText();
            values[key] = text;
        }
        SendEvent("af_login", values);
    }

    static void Write(string kind, Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, Options))
        {
            w.WriteStartObject();
            w.WriteString("time", Clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            w.WriteString(kind, kind == "event" ? "event" : "client");
            if (S.customerUserId != null) w.WriteString("customer_user_id", S.customerUserId);
            body(w);
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try { OwnerOnlyFile.Append(FilePath, buffer.GetBuffer().AsSpan(0, (int)buffer.Length)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (S.warned) return;
            S.warned = true;
            Log.Warning($"attribution: cannot append to {FileName}: {e.GetType().Name}");
        }
    }

    /// <summary>The lines written so far.</summary>
    internal static string ReadAll() => File.Exists(FilePath) ? File.ReadAllText(FilePath, Encoding.UTF8) : "";
}
