using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Lotuswell.Platform.Engine;

/// <summary>Writes values by the rules of <see cref="JsonRecord"/>.</summary>
internal static class JsonRecordWriter
{
    public static void WriteValue(Utf8JsonWriter w, object? value, Type type)
    {
        if (value == null) { w.WriteNullValue(); return; }
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying != null) type = underlying;
        if (type == typeof(object) || type.IsInterface || type.IsAbstract)
        {
            var runtime = value.GetType();
            if (runtime != type) { WriteValue(w, value, runtime); return; }
        }

        switch (value)
        {
            case string s: w.WriteStringValue(s); return;
            case bool b: w.WriteBooleanValue(b); return;
            case long l: w.WriteNumberValue(l); return;
            case int i: w.WriteNumberValue(i); return;
            case uint u: w.WriteNumberValue(u); return;
            case ulong ul: w.WriteNumberValue(ul); return;
            case short sh: w.WriteNumberValue(sh); return;
            case ushort us: w.WriteNumberValue(us); return;
            case byte by: w.WriteNumberValue(by); return;
            case sbyte sb: w.WriteNumberValue(sb); return;
            case double d:
                // JSON has no NaN or infinity; such a value is written as null and reads back as the default.
                if (double.IsFinite(d)) w.WriteNumberValue(d); else w.WriteNullValue();
                return;
            case float f:
                if (float.IsFinite(f)) w.WriteNumberValue(f); else w.WriteNullValue();
                return;
            case decimal m: w.WriteNumberValue(m); return;
            case char c: w.WriteStringValue(c.ToString()); return;
            case DateTime dt: w.WriteStringValue(dt); return;
            case DateTimeOffset dto: w.WriteStringValue(dto); return;
            case Enum e: WriteEnumNumber(w, e); return;
        }

        if (JsonRecord.IsDictionary(type, out var keyType, out var valueType) && value is IEnumerable entries)
        {
            w.WriteStartObject();
            if (value is IDictionary plain)
            {
                var it = plain.GetEnumerator();
                while (it.MoveNext())
                {
                    w.WritePropertyName(KeyText(it.Key, keyType));
                    WriteValue(w, it.Value, valueType);
                }
                w.WriteEndObject();
                return;
            }
            foreach (var entry in entries)
            {
                var (k, v) = Unpair(entry);
                w.WritePropertyName(KeyText(k, keyType));
                WriteValue(w, v, valueType);
            }
            w.WriteEndObject();
            return;
        }
        if (value is IEnumerable items)
        {
            JsonRecord.IsList(type, out var elementType);
            if (elementType == typeof(object) && type.IsGenericType) elementType = type.GetGenericArguments()[0];
            w.WriteStartArray();
            foreach (var item in items) WriteValue(w, item, elementType);
            w.WriteEndArray();
            return;
        }

        w.WriteStartObject();
        foreach (var m in JsonRecordMembers.Of(value.GetType()).Members)
        {
            w.WritePropertyName(m.Key);
            WriteValue(w, m.Get(value), m.Type);
        }
        w.WriteEndObject();
    }

    static void WriteEnumNumber(Utf8JsonWriter w, Enum e)
    {
        var code = Type.GetTypeCode(Enum.GetUnderlyingType(e.GetType()));
        if (code == TypeCode.UInt64) w.WriteNumberValue(Convert.ToUInt64(e, CultureInfo.InvariantCulture));
        else w.WriteNumberValue(Convert.ToInt64(e, CultureInfo.InvariantCulture));
    }

    static (object key, object? value) Unpair(object entry)
    {
        if (entry is DictionaryEntry de) return (de.Key, de.Value);
        var t = entry.GetType();
        return (t.GetProperty("Key")!.GetValue(entry)!, t.GetProperty("Value")!.GetValue(entry));
    }

    internal static string KeyText(object key, Type keyType) => key switch
    {
        string s => s,
        Enum e => e.ToString(),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => key.ToString() ?? "",
    };
}
