using System.Buffers;
using System.Collections;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Lotuswell.Platform.Engine;

/// <summary>
/// The JSON mapper of stored records, on System.Text.Json. Writes every public instance field and every
/// public readable property not marked <see cref="System.Text.Json.Serialization.JsonIgnoreAttribute"/>,
/// fields and auto-properties in declaration order, then the other properties in declaration order; the key is
/// the member name or its <see cref="System.Text.Json.Serialization.JsonPropertyNameAttribute"/>. Nulls are
/// written as null, enums as numbers (as dictionary keys, by name), date-times as round-trip ISO 8601 text
/// keeping their kind. Reading ignores unknown keys, leaves missing keys at the record's defaults, and keeps the
/// default of a member whose value has the wrong type (dropping a bad list element or dictionary entry)
/// while reading the rest; each such member is reported by its path ("f[2].h").
/// </summary>
public static class JsonRecord
{
    static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    static readonly JsonDocumentOptions DocumentOptions = new() { MaxDepth = 128 };

    /// <summary>The value as compact JSON text.</summary>
    public static string Write<T>(T value) => Write(value, typeof(T));

    /// <summary>The value as compact JSON text, written as <paramref name="type"/>.</summary>
    public static string Write(object? value, Type type)
    {
        // One buffer a thread, kept: a large save would otherwise grow a new one by doubling every time.
        // It is taken out while in use, so a write within a write gets a buffer of its own.
        var buffer = _buffer ?? new ArrayBufferWriter<byte>(4096);
        _buffer = null;
        buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
            JsonRecordWriter.WriteValue(writer, value, type);
        var text = Encoding.UTF8.GetString(buffer.WrittenSpan);
        if (buffer.Capacity <= MaxKeptBuffer) _buffer = buffer;
        return text;
    }

    [ThreadStatic] static ArrayBufferWriter<byte>? _buffer;
    const int MaxKeptBuffer = 4 << 20;

    /// <summary>Reads a record; problems with single members are dropped silently (see the other overload).</summary>
    /// <exception cref="JsonRecordException">The text is not JSON, or its top level is of the wrong kind.</exception>
    public static T Read<T>(string json) => Read<T>(json, out _);

    /// <summary>Reads a record, listing the members that kept their defaults because their values had the wrong type.</summary>
    /// <exception cref="JsonRecordException">The text is not JSON, or its top level is null or of the wrong kind.</exception>
    public static T Read<T>(string json, out IReadOnlyList<string> problems) =>
        // A bare null would pass as an empty reference and fail later, far from the text.
        Read(json, typeof(T), out problems) is T value
            ? value
            : throw new JsonRecordException($"the top level is null, not {KindName(JsonRecordReader.ExpectedKind(typeof(T)))}");

    /// <summary>Reads a value of the given type (see <see cref="Read{T}(string, out IReadOnlyList{string})"/>).</summary>
    public static object? Read(string json, Type type, out IReadOnlyList<string> problems)
    {
        ArgumentNullException.ThrowIfNull(json);
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, DocumentOptions); }
        catch (JsonException e)
        {
            throw new JsonRecordException($"not valid JSON at line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1}");
        }
        using (doc)
        {
            var list = new List<string>();
            var reader = new JsonRecordReader(list);
            bool read;
            object? value;
            // Text values that cannot be decoded are single members; a member name that cannot is the whole text.
            try { read = reader.TryRead(doc.RootElement, type, "", out value); }
            catch (InvalidOperationException) { throw new JsonRecordException("a member name is not valid UTF-8"); }
            if (!read)
                throw new JsonRecordException($"the top level is {KindName(doc.RootElement.ValueKind)}, not {KindName(JsonRecordReader.ExpectedKind(type))}");
            problems = list;
            return value;
        }
    }

    static string KindName(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "a value",
    };

    internal static bool IsList(Type type, out Type element)
    {
        if (type.IsArray) { element = type.GetElementType()!; return true; }
        if (type.IsGenericType)
        {
            var def = type.GetGenericTypeDefinition();
            if (def == typeof(List<>) || def == typeof(IList<>) || def == typeof(IReadOnlyList<>) || def == typeof(IEnumerable<>) || def == typeof(ICollection<>))
            {
                element = type.GetGenericArguments()[0];
                return true;
            }
        }
        element = typeof(object);
        return false;
    }

    internal static bool IsDictionary(Type type, out Type key, out Type value)
    {
        foreach (var i in type.IsInterface ? type.GetInterfaces().Append(type) : type.GetInterfaces())
        {
            if (i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>))
            {
                var args = i.GetGenericArguments();
                key = args[0];
                value = args[1];
                return true;
            }
        }
        key = value = typeof(object);
        return false;
    }

    internal static bool IsRecord(Type type) =>
        !type.IsPrimitive && !type.IsEnum && type != typeof(string) && type != typeof(decimal) && type != typeof(DateTime)
        && type != typeof(DateTimeOffset) && type != typeof(object) && !typeof(IEnumerable).IsAssignableFrom(type)
        && Nullable.GetUnderlyingType(type) == null && !type.IsInterface && !type.IsAbstract;
}
