/*
 * Keeps players, saves, nonces, activation codes and items in one SQLite file. Prepare has to run
 * first, because it creates the tables the other methods query. A data method opens its own pooled
 * connection through Open, builds a parameterised statement through Command, and disposes both
 * before returning, so no connection or transaction outlives a call. Apart from Prepare, methods
 * that write hold _write while they work, and pure reads do not take it. Times are kept as whole
 * Unix seconds, and the current time comes in as an argument.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Lotuswell.SyncService;

/// <summary>The store in one SQLite file (write-ahead log, so readers never wait for a writer).</summary>
public sealed class SqliteSyncStore : ISyncStore
{
    /// <summary>Versions of a save kept besides the newest.</summary>
    public const int KeptVersions = 20;

    readonly string _connection;

    // SQLite takes one writer at a time; queueing this instance's writers here spares them its busy-wait sleeps.
    // Other processes on the same file still meet the busy timeout.
    readonly Lock _write = new();

    /// <summary>
    /// Only builds the connection string; the file is first touched by Open. ReadWriteCreate makes
    /// a missing file but not a missing directory, so the directory must exist by then.
    /// </summary>
    public SqliteSyncStore(string file)
    {
        _connection = new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    /// <summary>
    /// The caller owns the connection; disposing it hands it back to the pool.
    /// </summary>
    SqliteConnection Open()
    {
        var c = new SqliteConnection(_connection);
        c.Open();
        using var cmd = c.CreateCommand();
        // Both settings belong to the connection, not the file, so they are repeated at each open.
        // The timeout is in milliseconds (10 s). With write-ahead logging, NORMAL may lose the
        // last commits in a power cut but keeps the database consistent.
        cmd.CommandText = "PRAGMA busy_timeout = 10000; PRAGMA synchronous = NORMAL;";
        cmd.ExecuteNonQuery();
        return c;
    }

    /// <summary>
    /// Can run at every start: existing tables are left as they are, so a changed column here does
    /// not reach a database that already exists. Journal mode is stored in the file and needs
    /// setting just once. The primary keys carry rules that AddPlayer, UseNonce and AddCode rely on
    /// for duplicates.
    /// </summary>
    public void Prepare()
    {
        using var c = Open();
        Exec(c, """
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS players (
              id TEXT PRIMARY KEY, salt TEXT NOT NULL, email TEXT, registered INTEGER NOT NULL DEFAULT 0,
              blacklisted INTEGER NOT NULL DEFAULT 0, save_version INTEGER NOT NULL DEFAULT 0);
            CREATE INDEX IF NOT EXISTS players_email ON players(email) WHERE registered = 1;
            CREATE TABLE IF NOT EXISTS saves (
              player_id TEXT NOT NULL, version INTEGER NOT NULL, data TEXT NOT NULL, PRIMARY KEY (player_id, version));
            CREATE TABLE IF NOT EXISTS nonces (scope TEXT NOT NULL, nonce TEXT NOT NULL, seen INTEGER NOT NULL, PRIMARY KEY (scope, nonce));
            CREATE INDEX IF NOT EXISTS nonces_seen ON nonces(seen);
            CREATE TABLE IF NOT EXISTS codes (player_id TEXT NOT NULL, code TEXT NOT NULL, email TEXT NOT NULL, expires INTEGER NOT NULL, PRIMARY KEY (player_id, code));
            CREATE TABLE IF NOT EXISTS code_failures (player_id TEXT NOT NULL, at INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS items (
              id INTEGER PRIMARY KEY AUTOINCREMENT, to_id TEXT NOT NULL, from_id TEXT NOT NULL, type TEXT NOT NULL,
              text TEXT NOT NULL, acknowledged INTEGER NOT NULL DEFAULT 0);
            CREATE INDEX IF NOT EXISTS items_to ON items(to_id, acknowledged);
            """);
    }

    /// <summary>
    /// False means the id is taken and its row was left untouched. A new row starts from the column
    /// defaults: unregistered, not blacklisted, save version 0.
    /// </summary>
    public bool AddPlayer(string id, string salt)
    {
        lock (_write)
        {
            using var c = Open();
            using var cmd = Command(c, "INSERT OR IGNORE INTO players (id, salt) VALUES ($id, $salt)", ("$id", id), ("$salt", salt));
            return cmd.ExecuteNonQuery() == 1;
        }
    }

    public PlayerRecord? FindPlayer(string id)
    {
        using var c = Open();
        using var cmd = Command(c, "SELECT id, salt, email, registered, blacklisted, save_version FROM players WHERE id = $id", ("$id", id));
        return ReadPlayer(cmd);
    }

    /// <summary>
    /// Several registered players may share an address, as the index is not unique; the lowest
    /// rowid, the player added first, wins. Repeating registered = 1 lets SQLite use the partial
    /// index.
    /// </summary>
    public PlayerRecord? FindRegisteredByEmail(string email)
    {
        using var c = Open();
        using var cmd = Command(c, "SELECT id, salt, email, registered, blacklisted, save_version FROM players WHERE registered = 1 AND email = $e ORDER BY rowid LIMIT 1", ("$e", email));
        return ReadPlayer(cmd);
    }

    /// <summary>
    /// Reads by position, so both SELECT lists must keep this column order. Returns null when no
    /// row matched.
    /// </summary>
    static PlayerRecord? ReadPlayer(SqliteCommand cmd)
    {
        using var r = cmd.ExecuteReader();
        if (!r.Read()) return null;
        return new PlayerRecord(r.GetString(0), r.GetString(1), r.IsDBNull(2) ? null : r.GetString(2), r.GetInt64(3) == 1, r.GetInt64(4) == 1, (int)r.GetInt64(5));
    }

    /// <summary>
    /// True the first time a nonce is seen in its scope. The primary key decides inside one INSERT,
    /// so of two simultaneous requests one gets 1 changed row and the other 0.
    /// </summary>
    public bool UseNonce(string scope, string nonce, DateTimeOffset now)
    {
        lock (_write)
        {
            using var c = Open();
            long at = now.ToUnixTimeSeconds();
            using var cmd = Command(c, "INSERT OR IGNORE INTO nonces (scope, nonce, seen) VALUES ($s, $n, $t)", ("$s", scope), ("$n", nonce), ("$t", at));
            bool fresh = cmd.ExecuteNonQuery() == 1;
            // Nonces older than the memory are forgotten now and then: the protocol's requests carry no time, so a
            // request captured and replayed after that long would be taken again (over TLS none can be captured).
            if (fresh && Random.Shared.Next(1000) == 0)
                using (var prune = Command(c, "DELETE FROM nonces WHERE seen < $t", ("$t", at - NonceMemorySeconds))) prune.ExecuteNonQuery();
            return fresh;
        }
    }

    /// <summary>How long a nonce is remembered.</summary>
    public const long NonceMemorySeconds = 90L * 24 * 3600;

    /// <summary>
    /// Raises the player's counter and stores the save under the new number in one transaction, so
    /// the two cannot drift apart. The first save gets version 1.
    /// </summary>
    public int PutSave(string playerId, string data)
    {
        lock (_write)
        {
            using var c = Open();
            // Not deferred: the write lock is taken at the start, so waiting for another process
            // happens here and not halfway through.
            using var tx = c.BeginTransaction(deferred: false);
            using var bump = Command(c, "UPDATE players SET save_version = save_version + 1 WHERE id = $id RETURNING save_version", ("$id", playerId));
            // Microsoft.Data.Sqlite refuses a command whose Transaction is not the one open on its
            // connection.
            bump.Transaction = tx;
            var v = bump.ExecuteScalar();
            // RETURNING yields no row for an unknown id. Leaving by exception disposes the
            // uncommitted transaction, which rolls it back.
            if (v == null) throw new InvalidOperationException("no such player");
            int version = Convert.ToInt32(v, CultureInfo.InvariantCulture);
            using (var put = Command(c, "INSERT INTO saves (player_id, version, data) VALUES ($id, $v, $d)", ("$id", playerId), ("$v", version), ("$d", data)))
            {
                put.Transaction = tx;
                put.ExecuteNonQuery();
            }
            // Old versions go in batches, not on every upload.
            if (version % 10 == 0)
                using (var prune = Command(c, "DELETE FROM saves WHERE player_id = $id AND version <= $old", ("$id", playerId), ("$old", version - KeptVersions)))
                {
                    // At version 30 this deletes versions up to 10 and leaves 11 to 30; the rows
                    // then grow to 29 at version 39 before the next pruning.
                    prune.Transaction = tx;
                    prune.ExecuteNonQuery();
                }
            tx.Commit();
            return version;
        }
    }

    public (int Version, string Data)? LatestSave(string playerId)
    {
        using var c = Open();
        using var cmd = Command(c, "SELECT version, data FROM saves WHERE player_id = $id ORDER BY version DESC LIMIT 1", ("$id", playerId));
        using var r = cmd.ExecuteReader();
        if (!r.Read()) return null;
        return ((int)r.GetInt64(0), r.GetString(1));
    }

    /// <summary>
    /// Null both for a version that never existed and for one already pruned.
    /// </summary>
    public string? SaveVersion(string playerId, int version)
    {
        using var c = Open();
        using var cmd = Command(c, "SELECT data FROM saves WHERE player_id = $id AND version = $v", ("$id", playerId), ("$v", version));
        return cmd.ExecuteScalar() as string;
    }

    /// <summary>
    /// A player may have several codes pending; adding the same code again replaces its address and
    /// expiry.
    /// </summary>
    public void AddCode(string playerId, string code, string email, DateTimeOffset expires)
    {
        lock (_write)
        {
            using var c = Open();
            using var cmd = Command(c, "INSERT OR REPLACE INTO codes (player_id, code, email, expires) VALUES ($p, $c, $e, $x)",
                ("$p", playerId), ("$c", code), ("$e", email), ("$x", expires.ToUnixTimeSeconds()));
            cmd.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// A matching code is used up even when it has expired. Expiry is exclusive: a code expiring at
    /// second 1000 is refused at 1000.
    /// </summary>
    public string? TakeCode(string playerId, string code, DateTimeOffset now)
    {
        lock (_write)
        {
            using var c = Open();
            // Deleting and reading in one statement: two requests with one code cannot both get it.
            using var cmd = Command(c, "DELETE FROM codes WHERE player_id = $p AND code = $c RETURNING email, expires", ("$p", playerId), ("$c", code));
            using var r = cmd.ExecuteReader();
            if (!r.Read()) return null;
            var email = r.GetString(0);
            return r.GetInt64(1) > now.ToUnixTimeSeconds() ? email : null;
        }
    }

    /// <summary>
    /// Records this failure and returns the player's count including it. Stale rows go before
    /// counting, so the count needs no time condition. With a 900 s window at second 10000, rows
    /// before 9100 are deleted. That covers all players, so calls should agree on the window.
    /// </summary>
    public int CountCodeFailure(string playerId, DateTimeOffset now, TimeSpan window)
    {
        lock (_write)
        {
            using var c = Open();
            long at = now.ToUnixTimeSeconds();
            using (var add = Command(c, "INSERT INTO code_failures (player_id, at) VALUES ($p, $t)", ("$p", playerId), ("$t", at))) add.ExecuteNonQuery();
            using (var old = Command(c, "DELETE FROM code_failures WHERE at < $t", ("$t", at - (long)window.TotalSeconds))) old.ExecuteNonQuery();
            using var count = Command(c, "SELECT COUNT(*) FROM code_failures WHERE player_id = $p", ("$p", playerId));
            return Convert.ToInt32(count.ExecuteScalar(), CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Leaves the recorded failures alone, so they keep counting until their window passes.
    /// </summary>
    public void DropCodes(string playerId)
    {
        lock (_write)
        {
            using var c = Open();
            using var cmd = Command(c, "DELETE FROM codes WHERE player_id = $p", ("$p", playerId));
            cmd.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Does not look for another player with this address; the caller must do so first. An unknown
    /// id changes nothing.
    /// </summary>
    public void SetRegistered(string playerId, string email)
    {
        lock (_write)
        {
            using var c = Open();
            using var cmd = Command(c, "UPDATE players SET registered = 1, email = $e WHERE id = $p", ("$p", playerId), ("$e", email));
            cmd.ExecuteNonQuery();
        }
    }

    public long AddItem(string to, string from, string type, string text)
    {
        lock (_write)
        {
            using var c = Open();
            using var cmd = Command(c, "INSERT INTO items (to_id, from_id, type, text) VALUES ($to, $from, $type, $text) RETURNING id",
                ("$to", to), ("$from", from), ("$type", type), ("$text", text));
            return Convert.ToInt64(cmd.ExecuteScalar(), CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Oldest first. Reading marks nothing, so an item comes back until AcknowledgeItem is called
    /// for it.
    /// </summary>
    public IReadOnlyList<ItemRecord> PendingItems(string to, int limit)
    {
        using var c = Open();
        using var cmd = Command(c, "SELECT id, to_id, from_id, type, text FROM items WHERE to_id = $to AND acknowledged = 0 ORDER BY id LIMIT $n", ("$to", to), ("$n", limit));
        using var r = cmd.ExecuteReader();
        var list = new List<ItemRecord>();
        while (r.Read()) list.Add(new ItemRecord(r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4)));
        return list;
    }

    /// <summary>
    /// SQLite counts matched rows, not altered values, so a repeat also returns true. False means
    /// no such item, or one addressed to someone else.
    /// </summary>
    public bool AcknowledgeItem(string to, long itemId)
    {
        lock (_write)
        {
            using var c = Open();
            using var cmd = Command(c, "UPDATE items SET acknowledged = 1 WHERE id = $id AND to_id = $to", ("$id", itemId), ("$to", to));
            return cmd.ExecuteNonQuery() == 1;
        }
    }

    /// <summary>
    /// Pooled connections keep the file open after their disposal. This closes the idle ones of the
    /// whole process, not just this store's.
    /// </summary>
    public void Dispose() => SqliteConnection.ClearAllPools();

    static void Exec(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// Values travel as bound parameters and not as SQL text. The caller disposes the command.
    /// </summary>
    static SqliteCommand Command(SqliteConnection c, string sql, params (string Name, object Value)[] args)
    {
        var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        foreach (var (n, v) in args) cmd.Parameters.AddWithValue(n, v);
        return cmd;
    }
}
