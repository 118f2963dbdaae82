/*
 * Checks how JsonRecord writes plain classes as JSON and reads them back, mostly through Sample,
 * which mixes the kinds of member under test. Read starts from the type's own defaults, lays the
 * members found in the text over them and lists in problems the paths of those it could not take.
 * A bad member costs only itself, while text that is not a JSON object for the record throws
 * JsonRecordException.
 */
using System.Text.Json.Serialization;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Platform;

public class JsonRecordTests
{
    public enum Kind { Zero = 0, One = 1, Two = 2 }

    public class Inner
    {
        public long a;
        public string? s;
    }

    /// <summary>
    /// Defaults such as 5, −1, true and One differ from the runtime's zero values, so a test can
    /// tell a default that was kept from a member that was zeroed. The order of declaration is part
    /// of the text the write test expects.
    /// </summary>
    public class Sample
    {
        public long n = 5;
        public int small = -1;
        public uint word;
        public string? text;
        public bool flag = true;
        public int Auto { get; set; } = 9;
        public double real;
        public List<long>? list = new();
        public List<List<long>> nested = new();
        public Dictionary<long, string> byId = new();
        public Dictionary<Kind, Inner> byKind = new();
        public Inner? inner = new();
        public DateTime when = DateTime.MinValue;
        public Kind kind = Kind.One;
        [JsonIgnore] public long skipped = 3;
        [JsonPropertyName("renamed")] public long Renamed;
        public long alert;
        public bool Computed
        {
            get => alert == 1;
            set => alert = value ? 1 : 0;
        }
        public long Derived => n * 2;
        [JsonIgnore] public long Hidden => n * 3;
    }

    /// <summary>
    /// An enum goes out as a number when it is a value ("kind":1) but by name when it is a
    /// dictionary key ("Two"). Auto keeps its declared place among the fields, while Computed and
    /// Derived come last. The 4000000000 in word is beyond int's 2147483647, so it must be written
    /// as unsigned.
    /// </summary>
    [Fact]
    public void WritesMembersInDeclarationOrderWithNullsAndComputedPropertiesLast()
    {
        var s = new Sample { text = null, list = null, word = 4000000000, real = 0.5 };
        s.byId[3] = "three";
        s.byKind[Kind.Two] = new Inner { a = 1, s = "x" };
        s.nested.Add(new List<long> { 1, 2, 3, 4 });
        Assert.Equal(
            "{\"n\":5,\"small\":-1,\"word\":4000000000,\"text\":null,\"flag\":true,\"Auto\":9,\"real\":0.5,\"list\":null," +
            "\"nested\":[[1,2,3,4]],\"byId\":{\"3\":\"three\"},\"byKind\":{\"Two\":{\"a\":1,\"s\":\"x\"}},\"inner\":{\"a\":0,\"s\":null}," +
            "\"when\":\"0001-01-01T00:00:00\",\"kind\":1,\"renamed\":0,\"alert\":0,\"Computed\":false,\"Derived\":10}",
            JsonRecord.Write(s));
    }

    [Fact]
    public void ReadsBackWhatItWrote()
    {
        var s = new Sample { text = "Zoë & <friends> \"quoted\"", word = uint.MaxValue, real = 1.0 / 3, when = new DateTime(2026, 2, 14, 8, 30, 1, 250, DateTimeKind.Utc) };
        s.byId[-2] = "minus";
        s.byKind[Kind.Zero] = new Inner { a = long.MinValue };
        var json = JsonRecord.Write(s);
        var back = JsonRecord.Read<Sample>(json, out var problems);
        Assert.Empty(problems);
        // Sample defines no equality, so the two objects are compared through their JSON.
        Assert.Equal(json, JsonRecord.Write(back));
        Assert.Equal(DateTimeKind.Utc, back.when.Kind);
        Assert.Contains("\"2026-02-14T08:30:01.25Z\"", json);
        Assert.Contains("Zoë & <friends>", json);
    }

    /// <summary>
    /// Derived has no setter, so its 99 is passed over like an unknown key and does not count as a
    /// problem.
    /// </summary>
    [Fact]
    public void MissingKeysKeepDefaultsAndUnknownKeysAreIgnored()
    {
        var r = JsonRecord.Read<Sample>("{\"zzz\":[1,{\"q\":2}],\"small\":7,\"Derived\":99}", out var problems);
        Assert.Empty(problems);
        Assert.Equal(7, r.small);
        Assert.Equal(5, r.n);
        Assert.True(r.flag);
        Assert.NotNull(r.list);
        Assert.Equal(Kind.One, r.kind);
    }

    /// <summary>
    /// Members are applied in the order of the text, and both of these write alert, so the last one
    /// wins: 0 then true gives 1, true then 0 gives 0.
    /// </summary>
    [Fact]
    public void AComputedPropertyAfterItsFieldSetsItAgain()
    {
        Assert.Equal(1, JsonRecord.Read<Sample>("{\"alert\":0,\"Computed\":true}").alert);
        Assert.Equal(0, JsonRecord.Read<Sample>("{\"Computed\":true,\"alert\":0}").alert);
    }

    /// <summary>
    /// A path points at the exact spot by its position in the text: in [1,"x",3] the problem is
    /// list[1], only that element is dropped, and 1 and 3 stay. 3000000000 is reported because it
    /// does not fit an int, and the byId key "one" because it is not a number.
    /// </summary>
    [Theory]
    [InlineData("{\"n\":\"12\",\"small\":2}", "n")]
    [InlineData("{\"small\":3000000000,\"n\":2}", "small")]
    [InlineData("{\"word\":-1,\"n\":2}", "word")]
    [InlineData("{\"flag\":1,\"n\":2}", "flag")]
    [InlineData("{\"n\":2,\"small\":null}", "small")]
    [InlineData("{\"n\":2,\"list\":[1,\"x\",3]}", "list[1]")]
    [InlineData("{\"n\":2,\"byId\":{\"one\":\"a\",\"2\":\"b\"}}", "byId[\"one\"]")]
    [InlineData("{\"n\":2,\"byKind\":{\"Nine\":{}}}", "byKind[\"Nine\"]")]
    [InlineData("{\"n\":2,\"inner\":{\"a\":true}}", "inner.a")]
    [InlineData("{\"n\":2,\"when\":\"yesterday\"}", "when")]
    [InlineData("{\"n\":2,\"nested\":[[1],7]}", "nested[1]")]
    public void AMistypedMemberKeepsItsDefaultAndTheRestIsRead(string json, string path)
    {
        var r = JsonRecord.Read<Sample>(json, out var problems);
        Assert.Equal(new[] { path }, problems);
        var fresh = new Sample();
        if (path != "n") Assert.Equal(2, r.n);
        // Looks at r.small only where small is the bad member; the first row reads it as 2, which
        // is not the default.
        Assert.Equal(fresh.small, path == "small" ? r.small : fresh.small);
        if (path == "list[1]") Assert.Equal(new long[] { 1, 3 }, r.list);
        if (path.StartsWith("byId")) Assert.Equal("b", r.byId[2]);
    }

    /// <summary>
    /// An explicit null replaces a default that was not null, unlike a missing key. 3.0 and 1e2 are
    /// whole in value, so they fit integer members as 3 and 100, and an enum value may also be
    /// given by name.
    /// </summary>
    [Fact]
    public void NullsReadAsNullAndWholeNumbersWithAZeroFractionCount()
    {
        var r = JsonRecord.Read<Sample>("{\"text\":null,\"list\":null,\"inner\":null,\"n\":3.0,\"small\":1e2,\"kind\":\"Two\"}", out var problems);
        Assert.Empty(problems);
        Assert.Null(r.list);
        Assert.Null(r.inner);
        Assert.Equal(3, r.n);
        Assert.Equal(100, r.small);
        Assert.Equal(Kind.Two, r.kind);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"n\":")]
    [InlineData("not json")]
    [InlineData("[1,2,3]")]
    [InlineData("\"text\"")]
    public void TextThatIsNotTheRecordFailsWithAPositionOnly(string json)
    {
        var e = Assert.Throws<JsonRecordException>(() => JsonRecord.Read<Sample>(json));
        // Empty text is skipped because it counts as contained in any message.
        if (json.Length > 0) Assert.DoesNotContain(json, e.Message);
    }

    [Fact]
    public void DateTimesKeepTheirKind()
    {
        var local = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Local);
        var unspecified = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Unspecified);
        Assert.Equal(DateTimeKind.Local, JsonRecord.Read<DateTime>(JsonRecord.Write(local)).Kind);
        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check.
        Assert.Equal(local, JsonRecord.Read<DateTime>(JsonRecord.Write(local)));
        Assert.Equal("\"2026-01-02T03:04:05\"", JsonRecord.Write(unspecified));
        Assert.Equal(DateTimeKind.Unspecified, JsonRecord.Read<DateTime>("\"2026-01-02T03:04:05\"").Kind);
    }

    [Fact]
    public void NonFiniteRealsAreWrittenAsNull()
    {
        Assert.Contains("\"real\":null", JsonRecord.Write(new Sample { real = double.NaN }));
    }
}
