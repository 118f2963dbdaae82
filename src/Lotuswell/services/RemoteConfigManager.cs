/*
 * Keeps the interstitial-ad settings of a session in one dictionary, seeded with built-in defaults
 * and overlaid with the accepted entries of an optional JSON file. SetRemoteConfigDefaults puts a
 * fresh store into ServiceState.Current and then reads the file over it. The typed properties look
 * their key up on each read, so they follow a reload at once; read before that call, they give the
 * defaults. The type of a default decides which JSON values may replace it.
 */
using System.Globalization;
using System.Text.Json;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Services;

/// <summary>The remote values in force: the defaults, then whatever the override file gave.</summary>
internal sealed class RemoteConfigValues
{
    /// <summary>
    /// A copy, so overrides never reach the shared defaults and a new instance starts from them
    /// again.
    /// </summary>
    public readonly Dictionary<string, object> values = new(RemoteConfigManager.RemoteConfigDefaults);
}

/// <summary>
/// Remote configuration. The desktop has no remote service: the defaults hold unless remote_config.json in the data
/// directory gives other values (a JSON object of key to number or bool). A damaged file is logged and the defaults stay.
/// </summary>
public static class RemoteConfigManager
{
    public const string FileName = "remote_config.json";
    public const string INTERSTITIAL_AD_INTERVAL_MINUTES_KEY = "INTERSTITIAL_AD_INTERVAL_MINUTES";
    public const string INTERSTITIAL_AD_LIMIT_PER_SESSION_KEY = "INTERSTITIAL_AD_LIMIT_PER_SESSION";
    public const string INTERSTITIAL_AD_IS_DISABLED_KEY = "INTERSTITIAL_AD_IS_DISABLED";
    public const string INTERSTITIAL_AD_DELAY_HOURS_BY_REWARDED_VIDEO_KEY = "INTERSTITIAL_AD_DELAY_HOURS_BY_REWARDED_VIDEO";

    /// <summary>
    /// Each value's boxed type is a rule: 2.0 is a double, while a plain 2 would box an int, match
    /// no case in FetchRemoteConfig and break the property's cast.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, object> RemoteConfigDefaults = new Dictionary<string, object>
    {
        [INTERSTITIAL_AD_INTERVAL_MINUTES_KEY] = 2.0,
        [INTERSTITIAL_AD_LIMIT_PER_SESSION_KEY] = 4.0,
        [INTERSTITIAL_AD_IS_DISABLED_KEY] = false,
        [INTERSTITIAL_AD_DELAY_HOURS_BY_REWARDED_VIDEO_KEY] = 24.0,
    };

    static RemoteConfigValues Values => ServiceState.Current.remoteConfig ??= new RemoteConfigValues();

    /// <summary>Gives the defaults, then fetches and activates the override file when there is one.</summary>
    public static void SetRemoteConfigDefaults()
    {
        // Replacing the store first lets a key since removed from the file fall back to its
        // default.
        ServiceState.Current.remoteConfig = new RemoteConfigValues();
        FetchRemoteConfig();
    }

    static void FetchRemoteConfig()
    {
        var path = Path.Combine(Preferences.DataDirectory, FileName);
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            // Thrown into the catch below, so a root such as [1] counts as a damaged file.
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            var fetched = new Dictionary<string, object>();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (!RemoteConfigDefaults.TryGetValue(p.Name, out var def)) { Log.Warning("remote config: unknown key " + p.Name); continue; }
                // For a double default, 6 gives 6.0, while "6", true or 1e999 (infinite once read)
                // gives null and is skipped; the other keys still apply.
                object? v = def switch
                {
                    bool when p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False => p.Value.GetBoolean(),
                    double when p.Value.ValueKind == JsonValueKind.Number && double.IsFinite(p.Value.GetDouble()) => p.Value.GetDouble(),
                    _ => null,
                };
                if (v == null) Log.Warning("remote config: " + p.Name + " has the wrong kind of value, the default stays");
                else fetched[p.Name] = v;
            }
            foreach (var (k, v) in fetched) Values.values[k] = v;
            Log.Info("Remote data loaded and ready (last fetch time " + Clock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + ").");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning("remote config: " + FileName + " cannot be read, the defaults stay: " + e.Message);
        }
    }

    /// <summary>
    /// Unboxing needs the exact type, which the defaults and the kind check together guarantee.
    /// </summary>
    public static double InterstitialAdIntervalMinutes => (double)Values.values[INTERSTITIAL_AD_INTERVAL_MINUTES_KEY];
    public static double InterstitialAdLimitPerSession => (double)Values.values[INTERSTITIAL_AD_LIMIT_PER_SESSION_KEY];
    public static bool InterstitialAdIsDisabled => (bool)Values.values[INTERSTITIAL_AD_IS_DISABLED_KEY];
    public static double InterstitialAdDelayHoursByRewardedVideo => (double)Values.values[INTERSTITIAL_AD_DELAY_HOURS_BY_REWARDED_VIDEO_KEY];
}
