/*
 * Works out by reflection which members of a record type are stored, under which key, in what
 * order, and how each is read and assigned. Of is the way in: on a cache miss it runs the
 * constructor, where Discover calls DeclaredOn for each class from the base down. JsonRecordReader
 * then makes an instance with Create, finds members through ByKey and assigns them with Set. An
 * entry is filled in its constructor and only read by the reader, which lets threads share it
 * through the cache.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json.Serialization;

namespace Lotuswell.Platform.Engine;

/// <summary>One stored member of a record: its key, type and accessors.</summary>
internal sealed class JsonRecordMember
{
    public required string Key
    {
        get => _key;
        init
        {
            _key = value;
            EncodedKey = System.Text.Json.JsonEncodedText.Encode(value, System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping);
        }
    }
    readonly string _key = "";
    /// <summary>The key ready for the writer, escaped once.</summary>
    public System.Text.Json.JsonEncodedText EncodedKey { get; private init; }
    public required Type Type { get; init; }
    public required Func<object, object?> Get { get; init; }
    /// <summary>
    /// Null for a member that cannot be assigned: a readonly field, or a property without a public
    /// setter. The reader passes over such a key without reporting it.
    /// </summary>
    public Action<object, object?>? Set { get; init; }
    public required string Name { get; init; }
}

/// <summary>The stored members of a record type, worked out once per type.</summary>
internal sealed class JsonRecordMembers
{
    static readonly ConcurrentDictionary<Type, JsonRecordMembers> _cache = new();

    public IReadOnlyList<JsonRecordMember> Members { get; }
    public Dictionary<string, JsonRecordMember> ByKey { get; }
    public Func<object> Create { get; }

    JsonRecordMembers(Type type)
    {
        Members = Discover(type);
        ByKey = new Dictionary<string, JsonRecordMember>(StringComparer.Ordinal);
        // When two members share a key the first keeps it. Base classes come first, so reading
        // fills the base member, though Members still lists both.
        foreach (var m in Members) ByKey.TryAdd(m.Key, m);
        var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // A missing constructor is raised only when an instance is asked for, so the member list
        // of such a type stays usable. A struct needs no declared constructor; Create returns it
        // boxed, and later Set calls change that same box.
        if (ctor == null && !type.IsValueType)
            Create = () => throw new InvalidOperationException($"{type.Name} has no parameterless constructor");
        else
            Create = () => Activator.CreateInstance(type, nonPublic: true)!;
    }

    public static JsonRecordMembers Of(Type type) => _cache.GetOrAdd(type, t => new JsonRecordMembers(t));

    static List<JsonRecordMember> Discover(Type type)
    {
        // Base classes first, each level in declaration order.
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
        var result = new List<JsonRecordMember>();
        foreach (var level in chain) result.AddRange(DeclaredOn(level));
        return result;
    }

    static IEnumerable<JsonRecordMember> DeclaredOn(Type level)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Fields are ordered by their metadata row, which follows declaration order; an auto-property takes the
        // row of its backing field, so fields and auto-properties interleave as written. Other properties follow.
        var positioned = new List<(int order, long token, JsonRecordMember member)>();
        var allFields = level.GetFields(flags);
        foreach (var f in allFields)
        {
            if (!f.IsPublic || f.IsStatic || f.IsDefined(typeof(JsonIgnoreAttribute))) continue;
            positioned.Add((Order(f), f.MetadataToken, new JsonRecordMember
            {
                Key = KeyOf(f),
                Name = f.Name,
                Type = f.FieldType,
                Get = f.GetValue,
                Set = f.IsInitOnly || f.IsLiteral ? null : f.SetValue,
            }));
        }
        // Metadata tokens are 32-bit, so adding 2^40 sorts a computed property after the fields.
        // With int A { get; set; }, int B and int C => 1, A uses its backing field's token, B its
        // own and C one past 2^40, giving A, B, C.
        const long propertyBase = 1L << 40;
        foreach (var p in level.GetProperties(flags))
        {
            var getter = p.GetGetMethod(nonPublic: false);
            if (getter == null || getter.IsStatic || p.GetIndexParameters().Length > 0 || p.IsDefined(typeof(JsonIgnoreAttribute))) continue;
            var backing = allFields.FirstOrDefault(f => f.Name == $"<{p.Name}>k__BackingField");
            long token = backing != null ? backing.MetadataToken : propertyBase + p.MetadataToken;
            var setter = p.GetSetMethod(nonPublic: false);
            positioned.Add((Order(p), token, new JsonRecordMember
            {
                Key = KeyOf(p),
                Name = p.Name,
                Type = p.PropertyType,
                Get = p.GetValue,
                Set = setter == null ? null : p.SetValue,
            }));
        }
        // The order attribute outranks position and counts as 0 when absent, so -1 moves a member
        // to the front, but only within its own class, because Discover joins the classes
        // afterwards.
        return positioned.OrderBy(x => x.order).ThenBy(x => x.token).Select(x => x.member);
    }

    static string KeyOf(MemberInfo m) => m.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? m.Name;

    static int Order(MemberInfo m) => m.GetCustomAttribute<JsonPropertyOrderAttribute>()?.Order ?? 0;
}
