using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Services;

/// <summary>
/// The desktop's analytics client: each event and user property becomes one JSON line appended to
/// analytics.jsonl in the data directory, readable by the owner only. A failing disk loses the line with one log message, never the game.
/// </summary>
public sealed class JsonLinesAnalyticsClient : IAnalyticsClient
{
    public const string FileName = "analytics.jsonl";
    static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    bool _warned;

    /// <summary>The file lines go to; null means analytics.jsonl in the current data directory.</summary>
    public string? FilePath { get; init; }

    string PathNow => FilePath ?? Path.Combine(Preferences.DataDirectory, FileName);

    public void LogEvent(string name, AnalyticsParameter[] parameters) => Append(w =>
    {
        w.WriteString("event", name);
        w.WriteStartObject("params");
        foreach (var p in parameters)
        {
            switch (p.Kind)
            {
                case AnalyticsParameterKind.Text:
                    if (p.Text == null) w.WriteNull(p.Name); else w.WriteString(p.Name, p.Text);
                    break;
                case AnalyticsParameterKind.Whole: w.WriteNumber(p.Name, p.Whole); break;
                default:
                    if (double.IsFinite(p.Real)) w.WriteNumber(p.Name, p.Real); else w.WriteNull(p.Name);
                    break;
            }
        }
        w.WriteEndObject();
    });

    public void SetUserProperty(string name, string? value) => Append(w =>
    {
        w.WriteString("user_property", name);
        if (value == null) w.WriteNull("value"); else w.WriteString("value", value);
    });

    void Append(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, Options))
        {
            w.WriteStartObject();
            w.WriteString("time", Clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            body(w);
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            OwnerOnlyFile.Append(PathNow, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_warned) return;
            _warned = true;
            Log.Warning($"analytics: cannot append to {FileName}: {e.GetType().Name}");
        }
    }

    /// <summary>The lines written so far (tests).</summary>
    internal string ReadAll() => File.Exists(PathNow) ? File.ReadAllText(PathNow, Encoding.UTF8) : "";
}
