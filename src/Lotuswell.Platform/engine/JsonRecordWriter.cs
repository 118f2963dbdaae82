/*
 * Writes an object graph as JSON through the caller's Utf8JsonWriter, recursing from WriteValue.
 * Null, scalars and a few number lists are settled from the runtime value alone. For the rest,
 * ShapeOf supplies cached facts about the declared type, which decide between a keyed object, an
 * array and an object of members. Entries, items and members go back through WriteValue with the
 * type their container declares. The shape cache is the only state kept between calls.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Lotuswell.Platform.Engine;

/// <summary>Writes values by the rules of <see cref="JsonRecord"/>.</summary>
internal static class JsonRecordWriter
{
    /// <summary>What a declared type is, worked out once: asking the type each time cost most of a large save.</summary>
    sealed class Shape
    {
        public Type Type = typeof(object);
        /// <summary>
        /// Polymorphic means the declared type says too little (object, an interface, an abstract
        /// class), so the value's runtime type must decide.
        /// </summary>
        public bool Polymorphic, IsDictionary;
        public Type KeyType = typeof(object), ValueType = typeof(object), ElementType = typeof(object);
    }

    /// <summary>
    /// Keyed by the declared type as given, so int? and int have separate entries. A shape is
    /// filled before it is published and not changed afterwards, which lets threads share it.
    /// </summary>
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Shape> _shapes = new();

    static Shape ShapeOf(Type declared) => _shapes.GetOrAdd(declared, static t =>
    {
        var shape = new Shape();
        var type = Nullable.GetUnderlyingType(t) ?? t;
        shape.Type = type;
        shape.Polymorphic = type == typeof(object) || type.IsInterface || type.IsAbstract;
        shape.IsDictionary = JsonRecord.IsDictionary(type, out shape.KeyType, out shape.ValueType);
        JsonRecord.IsList(type, out var element);
        // When IsList leaves the element as object, a generic type's first argument is taken
        // instead.
        if (element == typeof(object) && type.IsGenericType) element = type.GetGenericArguments()[0];
        shape.ElementType = element;
        return shape;
    });

    /// <summary>
    /// The writer must be ready for a value: inside an object, the property name has to be written
    /// first. The declared type matters only when no case of the switch matches.
    /// </summary>
    public static void WriteValue(Utf8JsonWriter w, object? value, Type declared)
    {
        if (value == null) { w.WriteNullValue(); return; }
        switch (value)
        {
            // Must be caught before the enumerable branch, since a string is also a sequence of
            // characters.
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
                // Kept apart from double so that 0.1f is written as 0.1, not as its widened form
                // 0.10000000149011612.
                if (float.IsFinite(f)) w.WriteNumberValue(f); else w.WriteNullValue();
                return;
            case decimal m: w.WriteNumberValue(m); return;
            case char c: w.WriteStringValue(c.ToString()); return;
            case DateTime dt: w.WriteStringValue(dt); return;
            case DateTimeOffset dto: w.WriteStringValue(dto); return;
            // A boxed enum does not match the integer cases above, even when its underlying type
            // is int.
            case Enum e: WriteEnumNumber(w, e); return;
            // The lists of numbers a save is mostly made of, without boxing each number.
            case List<long> longs:
                w.WriteStartArray();
                foreach (var n in longs) w.WriteNumberValue(n);
                w.WriteEndArray();
                return;
            case long[] longArray:
                w.WriteStartArray();
                foreach (var n in longArray) w.WriteNumberValue(n);
                w.WriteEndArray();
                return;
            case List<uint> uints:
                w.WriteStartArray();
                foreach (var n in uints) w.WriteNumberValue(n);
                w.WriteEndArray();
                return;
            case List<int> ints:
                w.WriteStartArray();
                foreach (var n in ints) w.WriteNumberValue(n);
                w.WriteEndArray();
                return;
        }

        var shape = ShapeOf(declared);
        var type = shape.Type;
        if (shape.Polymorphic)
        {
            var runtime = value.GetType();
            // The inequality ends the recursion for a plain new object(), whose runtime type is
            // object again.
            if (runtime != type) { WriteValue(w, value, runtime); return; }
        }


        // Tested before the general enumerable branch, because a dictionary is enumerable too and
        // would come out as an array of pairs.
        if (shape.IsDictionary && value is IEnumerable entries)
        {
            var keyType = shape.KeyType;
            var valueType = shape.ValueType;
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
        // Anything enumerable ends here as an array, so other properties of a collection class are
        // not written.
        if (value is IEnumerable items)
        {
            var elementType = shape.ElementType;
            w.WriteStartArray();
            foreach (var item in items) WriteValue(w, item, elementType);
            w.WriteEndArray();
            return;
        }

        w.WriteStartObject();
        // Members come from the runtime type, so a derived object in a member declared as its
        // concrete base keeps its own members.
        foreach (var m in JsonRecordMembers.Of(value.GetType()).Members)
        {
            w.WritePropertyName(m.EncodedKey);
            WriteValue(w, m.Get(value), m.Type);
        }
        w.WriteEndObject();
    }

    static void WriteEnumNumber(Utf8JsonWriter w, Enum e)
    {
        var code = Type.GetTypeCode(Enum.GetUnderlyingType(e.GetType()));
        // A ulong-based enum can hold 9223372036854775808, one above long.MaxValue, where ToInt64
        // would throw; the other underlying types fit in a long.
        if (code == TypeCode.UInt64) w.WriteNumberValue(Convert.ToUInt64(e, CultureInfo.InvariantCulture));
        else w.WriteNumberValue(Convert.ToInt64(e, CultureInfo.InvariantCulture));
    }

    static (object key, object? value) Unpair(object entry)
    {
        if (entry is DictionaryEntry de) return (de.Key, de.Value);
        var t = entry.GetType();
        // Entries of a generic-only dictionary arrive as boxed KeyValuePair values of unknown type
        // arguments, hence the reflection.
        return (t.GetProperty("Key")!.GetValue(entry)!, t.GetProperty("Value")!.GetValue(entry));
    }

    /// <summary>
    /// Enum keys are written by name, though enum values are written as numbers. The Enum arm
    /// precedes IFormattable, which enums also implement; the invariant culture keeps numeric keys
    /// the same on every machine.
    /// </summary>
    internal static string KeyText(object key, Type keyType) => key switch
    {
        string s => s,
        Enum e => e.ToString(),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => key.ToString() ?? "",
    };
}
