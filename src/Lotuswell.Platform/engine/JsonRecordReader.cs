/*
 * Turns a parsed JSON element into a .NET value of a requested type. TryRead picks a branch by
 * type and calls itself for dictionary values, list elements and record members, extending the
 * path on the way down. A call that returns false leaves it to the container to add the path to
 * the problem list and go on with the next item; at the top level JsonRecord.Read throws instead.
 * A nested record with one bad member still succeeds, so only that member's path is listed, not
 * its parents'.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Lotuswell.Platform.Engine;

/// <summary>Reads values by the rules of <see cref="JsonRecord"/>, collecting the paths of members it had to skip.</summary>
internal sealed class JsonRecordReader(List<string> problems)
{
    /// <summary>The value of <paramref name="e"/> as <paramref name="type"/>; false (nothing recorded) when its kind does not fit.</summary>
    public bool TryRead(JsonElement e, Type type, string path, out object? value)
    {
        value = null;
        var underlying = Nullable.GetUnderlyingType(type);
        // Null fits reference types and nullable values, and then replaces the member's default.
        // For a plain int it is a mismatch, so the default stays and the path is reported.
        if (e.ValueKind == JsonValueKind.Null)
            return !type.IsValueType || underlying != null;
        if (underlying != null) type = underlying;

        if (type == typeof(string))
        {
            if (e.ValueKind != JsonValueKind.String || !TryGetText(e, out var text)) return false;
            value = text;
            return true;
        }
        if (type == typeof(bool))
        {
            if (e.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
            value = e.GetBoolean();
            return true;
        }
        if (type.IsEnum) return TryReadEnum(e, type, out value);
        if (type.IsPrimitive || type == typeof(decimal)) return TryReadNumber(e, type, out value);
        if (type == typeof(DateTime))
        {
            if (e.ValueKind != JsonValueKind.String || !e.TryGetDateTime(out var dt)) return false;
            value = dt;
            return true;
        }
        if (type == typeof(DateTimeOffset))
        {
            if (e.ValueKind != JsonValueKind.String || !e.TryGetDateTimeOffset(out var dto)) return false;
            value = dto;
            return true;
        }
        if (type == typeof(object))
        {
            value = Untyped(e);
            return true;
        }
        if (JsonRecord.IsDictionary(type, out var keyType, out var valueType))
        {
            if (e.ValueKind != JsonValueKind.Object) return false;
            // An interface cannot be instantiated, so Dictionary stands in for it. A concrete type
            // needs a public parameterless constructor and must also implement the non-generic
            // IDictionary for the cast.
            var concrete = type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(keyType, valueType) : type;
            var dict = (IDictionary)Activator.CreateInstance(concrete)!;
            foreach (var p in e.EnumerateObject())
            {
                var at = $"{path}[\"{p.Name}\"]";
                if (!TryParseKey(p.Name, keyType, out var key)) { problems.Add(at); continue; }
                if (!TryRead(p.Value, valueType, at, out var v)) { problems.Add(at); continue; }
                // Assigning through the indexer lets a repeated key overwrite the earlier entry,
                // where Add would throw. This also covers different texts that parse alike, such
                // as "1" and "01" for int keys.
                dict[key!] = v;
            }
            value = dict;
            return true;
        }
        if (JsonRecord.IsList(type, out var elementType))
        {
            if (e.ValueKind != JsonValueKind.Array) return false;
            var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType), e.GetArrayLength())!;
            int i = 0;
            foreach (var item in e.EnumerateArray())
            {
                // The index counts positions in the JSON, not in the result, and so advances past
                // dropped elements too. Reading [1,"x",3] as int[] under "a" gives {1, 3} and
                // reports a[1].
                var at = $"{path}[{i.ToString(CultureInfo.InvariantCulture)}]";
                if (TryRead(item, elementType, at, out var v)) list.Add(v);
                else problems.Add(at);
                i++;
            }
            if (type.IsArray)
            {
                // Sized by the elements kept, since dropped ones would otherwise leave default
                // values at the end.
                var array = Array.CreateInstance(elementType, list.Count);
                list.CopyTo(array, 0);
                value = array;
            }
            else value = list;
            return true;
        }
        if (!JsonRecord.IsRecord(type) || e.ValueKind != JsonValueKind.Object) return false;

        var members = JsonRecordMembers.Of(type);
        var record = members.Create();
        // Driven by the keys present in the JSON, so a member without one keeps what the
        // constructor gave it. A key that appears twice is assigned twice, and the last readable
        // value stands.
        foreach (var p in e.EnumerateObject())
        {
            if (!members.ByKey.TryGetValue(p.Name, out var m) || m.Set == null) continue;
            var at = path.Length == 0 ? p.Name : $"{path}.{p.Name}";
            if (TryRead(p.Value, m.Type, at, out var v))
            {
                // Reflection wraps an exception thrown by a property setter in this type. A setter
                // that refuses a value thus costs only that member, and the rest of the record is
                // still read.
                try { m.Set(record, v); }
                catch (System.Reflection.TargetInvocationException) { problems.Add(at); }
            }
            else problems.Add(at);
        }
        value = record;
        return true;
    }

    /// <summary>
    /// Serves only the wording of error messages. True stands for both booleans, which are
    /// described with the same words, and an enum is called a number although TryReadEnum takes
    /// names as well.
    /// </summary>
    public static JsonValueKind ExpectedKind(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string) || type == typeof(DateTime) || type == typeof(DateTimeOffset)) return JsonValueKind.String;
        if (type == typeof(bool)) return JsonValueKind.True;
        if (type.IsPrimitive || type.IsEnum || type == typeof(decimal)) return JsonValueKind.Number;
        if (JsonRecord.IsDictionary(type, out _, out _)) return JsonValueKind.Object;
        if (JsonRecord.IsList(type, out _)) return JsonValueKind.Array;
        return JsonValueKind.Object;
    }

    static bool TryReadNumber(JsonElement e, Type type, out object? value)
    {
        value = null;
        if (e.ValueKind != JsonValueKind.Number) return false;
        if (type == typeof(double)) { value = e.GetDouble(); return true; }
        if (type == typeof(float))
        {
            var d = e.GetDouble();
            // The cast would turn a larger value into infinity; 1e39, for example, is refused
            // here.
            if (Math.Abs(d) > float.MaxValue) return false;
            value = (float)d;
            return true;
        }
        if (type == typeof(decimal)) { if (!e.TryGetDecimal(out var m)) return false; value = m; return true; }
        // Whole numbers; a number written with a zero fraction (3.0, 1e3) still counts as whole.
        if (!e.TryGetInt64(out var l))
        {
            if (type == typeof(ulong) && e.TryGetUInt64(out var big)) { value = big; return true; }
            // TryGetInt64 refuses 3.0 and 1e3 because of how they are written, so they come
            // through decimal: 3.0 equals its truncation and becomes 3, while 3.5 does not and
            // fails. The range must be checked before the cast, which throws on overflow.
            if (!e.TryGetDecimal(out var dec) || dec != decimal.Truncate(dec) || dec < long.MinValue || dec > long.MaxValue) return false;
            l = (long)dec;
        }
        return TryNarrow(l, type, out value);
    }

    /// <summary>
    /// Refuses a value outside the target's range instead of wrapping it: 300 for a byte returns
    /// false, where an unchecked cast would give 44.
    /// </summary>
    static bool TryNarrow(long l, Type type, out object? value)
    {
        value = null;
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Int64: value = l; return true;
            case TypeCode.Int32: if (l is < int.MinValue or > int.MaxValue) return false; value = (int)l; return true;
            case TypeCode.UInt32: if (l is < 0 or > uint.MaxValue) return false; value = (uint)l; return true;
            case TypeCode.UInt64: if (l < 0) return false; value = (ulong)l; return true;
            case TypeCode.Int16: if (l is < short.MinValue or > short.MaxValue) return false; value = (short)l; return true;
            case TypeCode.UInt16: if (l is < 0 or > ushort.MaxValue) return false; value = (ushort)l; return true;
            case TypeCode.Byte: if (l is < 0 or > byte.MaxValue) return false; value = (byte)l; return true;
            case TypeCode.SByte: if (l is < sbyte.MinValue or > sbyte.MaxValue) return false; value = (sbyte)l; return true;
            // Primitives without a case end here, such as char values, or bool and double
            // dictionary keys.
            default: return false;
        }
    }

    static bool TryReadEnum(JsonElement e, Type type, out object? value)
    {
        value = null;
        var underlying = Enum.GetUnderlyingType(type);
        if (e.ValueKind == JsonValueKind.Number)
        {
            // The number only has to fit the underlying type; one that matches no named constant
            // is accepted too.
            if (!TryReadNumber(e, underlying, out var n)) return false;
            value = Enum.ToObject(type, n!);
            return true;
        }
        // Enum.TryParse also accepts digits in text, so the first-letter test keeps a string such
        // as "3" from passing as a name.
        if (e.ValueKind == JsonValueKind.String && TryGetText(e, out var name) && name.Length > 0 && char.IsLetter(name[0])
            && Enum.TryParse(type, name, ignoreCase: false, out var parsed))
        {
            value = parsed;
            return true;
        }
        return false;
    }

    static bool TryParseKey(string text, Type keyType, out object? key)
    {
        key = null;
        keyType = Nullable.GetUnderlyingType(keyType) ?? keyType;
        if (keyType == typeof(string) || keyType == typeof(object)) { key = text; return true; }
        if (keyType.IsEnum)
        {
            if (text.Length == 0) return false;
            if (char.IsLetter(text[0])) { if (!Enum.TryParse(keyType, text, false, out var named)) return false; key = named; return true; }
            // Unlike a string value, a key may hold the number itself, because JSON keys are
            // always text. "7" is parsed, narrowed to the underlying type and converted.
            if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) return false;
            if (!TryNarrow(n, Enum.GetUnderlyingType(keyType), out var raw)) return false;
            key = Enum.ToObject(keyType, raw!);
            return true;
        }
        if (keyType.IsPrimitive)
        {
            // Parsed apart from the others because long stops at 9223372036854775807, half of the
            // ulong range. Only digits are allowed, with no sign.
            if (keyType == typeof(ulong))
            {
                if (!ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var u)) return false;
                key = u;
                return true;
            }
            if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var l)) return false;
            return TryNarrow(l, keyType, out key);
        }
        return false;
    }

    /// <summary>
    /// The text of a string value; false when it holds bytes that are not UTF-8 or a lone surrogate escape,
    /// which the parser lets through and decoding refuses.
    /// </summary>
    static bool TryGetText(JsonElement e, out string text)
    {
        try { text = e.GetString()!; return true; }
        catch (InvalidOperationException) { text = ""; return false; }
    }

    /// <summary>
    /// Builds plain values for members typed object: 5 becomes a long, 2.5 and 5.0 become doubles,
    /// and arrays and objects become lists and dictionaries, recursively. Text that cannot be
    /// decoded turns into null in its place and is not reported.
    /// </summary>
    static object? Untyped(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => TryGetText(e, out var text) ? text : null,
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number => e.TryGetInt64(out var l) ? l : e.GetDouble(),
        JsonValueKind.Array => e.EnumerateArray().Select(Untyped).ToList(),
        JsonValueKind.Object => e.EnumerateObject().Aggregate(new Dictionary<string, object?>(StringComparer.Ordinal), (d, p) => { d[p.Name] = Untyped(p.Value); return d; }),
        _ => null,
    };
}
