/*
 * Holds each kind of sync store to the same expectations, from single records up to two services
 * sharing one set of data. StoreUnderTest prepares a private database and hands out store objects
 * over it, either directly through Make or to a LocalSyncService through Options. Kinds decides
 * which databases the theories run on, so PostgreSQL is left out when its variable is unset. A
 * test creates the fixture first and opens stores or services inside it, so that they are disposed
 * before the data is removed.
 */
using Lotuswell.SyncService;
using Npgsql;

namespace Lotuswell.Tests.Sync;

/// <summary>
/// A fresh store of one kind: SQLite in a temporary file, or PostgreSQL in a schema of its own when
/// LOTUSWELL_TEST_POSTGRES names a server (the CI script starts one).
/// </summary>
public sealed class StoreUnderTest : IDisposable
{
    public const string PostgresVariable = "LOTUSWELL_TEST_POSTGRES";
    /// <summary>
    /// Exactly one of these two is set, by kind, and Dispose uses that to decide what to remove.
    /// </summary>
    readonly string? _dir;
    readonly string? _schema;
    readonly Func<ISyncStore> _make;
    readonly List<ISyncStore> _made = new();

    /// <summary>
    /// Any kind other than "sqlite" is taken as PostgreSQL and needs the environment variable;
    /// Kinds offers "postgres" only when it is set.
    /// </summary>
    public StoreUnderTest(string kind)
    {
        if (kind == "sqlite")
        {
            _dir = Path.Combine(Path.GetTempPath(), "lw-store-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_dir);
            var file = Path.Combine(_dir, "sync.db");
            _make = () => new SqliteSyncStore(file);
        }
        else
        {
            var server = Environment.GetEnvironmentVariable(PostgresVariable)!;
            // A letter followed by lower-case hex digits is a valid identifier without quotes,
            // which matters because the name is put straight into the SQL text.
            _schema = "t_" + Guid.NewGuid().ToString("N");
            Admin(server, $"CREATE SCHEMA {_schema}");
            // With this search path, table names without a schema resolve to the private one, so
            // test runs can share a server.
            var conn = new NpgsqlConnectionStringBuilder(server) { SearchPath = _schema }.ToString();
            _make = () => new PostgresSyncStore(conn);
        }
        // Each service that asks for its store gets a new object over the same data, as separate
        // instances would.
        Options = o => o.Store = _ => Make();
    }

    /// <summary>Points a service at this store.</summary>
    public Action<SyncServiceOptions> Options { get; }

    /// <summary>A new store object over the same data (another instance of the service would make its own).</summary>
    public ISyncStore Make()
    {
        // Prepare runs for each object, including a second one over the same data, so it has to
        // cope with a database that is already laid out.
        var s = _make();
        s.Prepare();
        _made.Add(s);
        return s;
    }

    public static TheoryData<string> Kinds()
    {
        var kinds = new TheoryData<string> { "sqlite" };
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(PostgresVariable))) kinds.Add("postgres");
        return kinds;
    }

    static void Admin(string server, string sql)
    {
        using var c = new NpgsqlConnection(server);
        c.Open();
        using var cmd = new NpgsqlCommand(sql, c);
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// The order matters: stores close first, then the SQLite pools are cleared, because a pooled
    /// connection keeps the file open and can block its deletion. CASCADE drops the schema together
    /// with its tables.
    /// </summary>
    public void Dispose()
    {
        foreach (var s in _made) s.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (_dir != null) try { Directory.Delete(_dir, true); } catch (IOException) { }
        if (_schema != null) Admin(Environment.GetEnvironmentVariable(PostgresVariable)!, $"DROP SCHEMA {_schema} CASCADE");
    }
}

/// <summary>The same table of cases on every kind of store.</summary>
public sealed class SyncStoreTests
{
    /// <summary>
    /// MemberData looks the name up on the test class, so the list is passed on from the fixture
    /// here.
    /// </summary>
    public static TheoryData<string> Kinds => StoreUnderTest.Kinds();

    static readonly DateTimeOffset Now = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void PlayersNoncesAndCodesAreKeptAsTheServiceNeedsThem(string kind)
    {
        using var under = new StoreUnderTest(kind);
        var store = under.Make();
        Assert.True(store.AddPlayer("AAAA", "salt-a"));
        Assert.False(store.AddPlayer("AAAA", "other"));
        Assert.True(store.AddPlayer("BBBB", "salt-b"));
        Assert.Equal(new PlayerRecord("AAAA", "salt-a", null, false, false, 0), store.FindPlayer("AAAA"));
        Assert.Null(store.FindPlayer("CCCC"));

        // A nonce is spent per player: "-5" is refused the second time for AAAA but is still free
        // for BBBB.
        Assert.True(store.UseNonce("AAAA", "-5", Now));
        Assert.False(store.UseNonce("AAAA", "-5", Now));
        Assert.True(store.UseNonce("BBBB", "-5", Now));

        store.AddCode("AAAA", "C0DE", "a@example.org", Now.AddHours(1));
        // An attempt by the wrong player returns null and leaves the code in place; the owner's
        // attempt returns the address and removes it.
        Assert.Null(store.TakeCode("BBBB", "C0DE", Now));
        Assert.Equal("a@example.org", store.TakeCode("AAAA", "C0DE", Now));
        Assert.Null(store.TakeCode("AAAA", "C0DE", Now));
        store.AddCode("AAAA", "LATE", "a@example.org", Now.AddHours(1));
        // Valid until one hour after Now and tried at two hours, so the code has expired.
        Assert.Null(store.TakeCode("AAAA", "LATE", Now.AddHours(2)));

        store.SetRegistered("AAAA", "a@example.org");
        Assert.Equal("AAAA", store.FindRegisteredByEmail("a@example.org")!.Id);
        Assert.Null(store.FindRegisteredByEmail("b@example.org"));
        Assert.Equal(1, store.CountCodeFailure("BBBB", Now, TimeSpan.FromMinutes(15)));
        // The second failure comes 20 minutes after the first, outside the 15-minute window, so
        // the count starts again at 1 instead of reaching 2.
        Assert.Equal(1, store.CountCodeFailure("BBBB", Now.AddMinutes(20), TimeSpan.FromMinutes(15)));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ConcurrentUploadsFromTwoInstancesGetDistinctVersionsThatAllReadBack(string kind)
    {
        using var under = new StoreUnderTest(kind);
        var one = under.Make();
        var two = under.Make();
        one.AddPlayer("AAAA", "s");
        var versions = new System.Collections.Concurrent.ConcurrentDictionary<int, string>();
        // Even uploads go through one store object and odd ones through the other. The order they
        // land in is open, so each text is filed under the version it was given; a version issued
        // twice makes TryAdd fail.
        Parallel.For(0, 16, i =>
        {
            var text = "save " + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            int v = (i % 2 == 0 ? one : two).PutSave("AAAA", text);
            Assert.True(versions.TryAdd(v, text));
        });
        // Sixteen uploads must use up 1 to 16 without a gap, and the text filed under 16 must be
        // the latest save seen from the other object.
        Assert.Equal(Enumerable.Range(1, 16), versions.Keys.Order());
        Assert.All(versions, kv => Assert.Equal(kv.Value, one.SaveVersion("AAAA", kv.Key)));
        Assert.Equal((16, versions[16]), two.LatestSave("AAAA"));
        Assert.Equal(16, two.FindPlayer("AAAA")!.SaveVersion);
        Assert.Null(one.LatestSave("BBBB"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ItemsWaitInOrderUntilTheirReceiverAcknowledgesThem(string kind)
    {
        using var under = new StoreUnderTest(kind);
        var store = under.Make();
        // The receiver comes first and the sender second; PendingItems looks up by receiver.
        long first = store.AddItem("AAAA", "1", "Gift", "coins:5");
        long second = store.AddItem("AAAA", "BBBB", "Gift", "frog:1:2:3");
        store.AddItem("BBBB", "AAAA", "Gift", "scenery:4");
        Assert.Equal(new[] { first, second }, store.PendingItems("AAAA", 10).Select(i => i.Id));
        Assert.False(store.AcknowledgeItem("BBBB", first));
        Assert.True(store.AcknowledgeItem("AAAA", first));
        // Acknowledging the same item again still reports true, so a client that repeats a lost
        // request is not told it failed.
        Assert.True(store.AcknowledgeItem("AAAA", first));
        Assert.Equal(new ItemRecord(second, "AAAA", "BBBB", "Gift", "frog:1:2:3"), store.PendingItems("AAAA", 10).Single());
        Assert.Single(store.PendingItems("AAAA", 1));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TwoServiceInstancesOnOneStoreServeOnePlayer(string kind)
    {
        using var under = new StoreUnderTest(kind);
        using var first = new LocalSyncService(under.Options);
        using var second = new LocalSyncService(under.Options);
        var p = first.Register();
        Assert.Equal(200, second.Push(p, """{"x":1}"""));
        Assert.Equal(200, first.Push(p, """{"x":2}""", nonce: "3"));
        // The nonce was spent through the first service, and the second has to see that in the
        // shared store. The refused push adds no version, so the pull below finds version 2.
        Assert.Equal(409, second.Push(p, """{"x":3}""", nonce: "3"));
        var r = "8";
        var (status, body) = second.Get($"/sync/pull/lw/{p.Id}/{r}/{LocalSyncService.Sign($"lw/{p.Id}/{r}" + p.Salt)}");
        Assert.Equal(200, status);
        Assert.Equal(2, body.GetProperty("id").GetInt32());
    }
}
