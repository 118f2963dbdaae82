/*
 * Keeps players, saves, nonces, activation codes and items in PostgreSQL tables. Prepare has to
 * run first, because the other methods expect its tables. Simple operations send one statement
 * through Command or NonQuery and let the database decide: the affected row count or a RETURNING
 * clause tells whether an id was free or a code existed. Prepare and PutSave need several
 * statements to take effect together, so they open their own connection and transaction. Times are
 * stored as whole Unix seconds.
 */
using Npgsql;

namespace Lotuswell.SyncService;

/// <summary>
/// The store in PostgreSQL, for a deployment that outgrows one machine: every instance of the service keeps
/// nothing of its own, and one database serves them all. Versions are raised under the player's row lock,
/// so two instances storing one player's saves at once still number them apart.
/// </summary>
public sealed class PostgresSyncStore : ISyncStore
{
    readonly NpgsqlDataSource _db;

    public PostgresSyncStore(string connectionString) => _db = NpgsqlDataSource.Create(connectionString);

    public void Prepare()
    {
        using var c = _db.OpenConnection();
        using var tx = c.BeginTransaction();
        // Instances starting together would race on CREATE TABLE IF NOT EXISTS; one at a time makes them.
        Exec(c, tx, "SELECT pg_advisory_xact_lock(5180)");
        // The methods below lean on these primary keys: players.id, (scope, nonce) and (player_id,
        // code) are what their ON CONFLICT clauses collide with. The index on email is not unique,
        // so the table itself lets registered players share an address.
        Exec(c, tx, """
            CREATE TABLE IF NOT EXISTS players (
              id TEXT PRIMARY KEY, salt TEXT NOT NULL, email TEXT, registered BOOLEAN NOT NULL DEFAULT FALSE,
              blacklisted BOOLEAN NOT NULL DEFAULT FALSE, save_version INTEGER NOT NULL DEFAULT 0);
            CREATE INDEX IF NOT EXISTS players_email ON players(email) WHERE registered;
            CREATE TABLE IF NOT EXISTS saves (
              player_id TEXT NOT NULL, version INTEGER NOT NULL, data TEXT NOT NULL, PRIMARY KEY (player_id, version));
            CREATE TABLE IF NOT EXISTS nonces (scope TEXT NOT NULL, nonce TEXT NOT NULL, seen BIGINT NOT NULL, PRIMARY KEY (scope, nonce));
            CREATE INDEX IF NOT EXISTS nonces_seen ON nonces(seen);
            CREATE TABLE IF NOT EXISTS codes (player_id TEXT NOT NULL, code TEXT NOT NULL, email TEXT NOT NULL, expires BIGINT NOT NULL, PRIMARY KEY (player_id, code));
            CREATE TABLE IF NOT EXISTS code_failures (player_id TEXT NOT NULL, at BIGINT NOT NULL);
            CREATE TABLE IF NOT EXISTS items (
              id BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY, to_id TEXT NOT NULL, from_id TEXT NOT NULL, type TEXT NOT NULL,
              text TEXT NOT NULL, acknowledged BOOLEAN NOT NULL DEFAULT FALSE);
            CREATE INDEX IF NOT EXISTS items_to ON items(to_id, acknowledged);
            """);
        // The advisory lock belongs to the transaction, so this commit both publishes the tables
        // and lets the next waiting instance in, which then finds everything made.
        tx.Commit();
    }

    /// <summary>
    /// A taken id inserts no row, so the count is 0 and the stored salt stays as it was.
    /// </summary>
    public bool AddPlayer(string id, string salt) =>
        NonQuery("INSERT INTO players (id, salt) VALUES (@id, @salt) ON CONFLICT DO NOTHING", ("id", id), ("salt", salt)) == 1;

    public PlayerRecord? FindPlayer(string id) =>
        ReadPlayer("SELECT id, salt, email, registered, blacklisted, save_version FROM players WHERE id = @id", ("id", id));

    /// <summary>
    /// Should several registered players hold the address, the first by id is returned, which keeps
    /// the answer stable between calls.
    /// </summary>
    public PlayerRecord? FindRegisteredByEmail(string email) =>
        ReadPlayer("SELECT id, salt, email, registered, blacklisted, save_version FROM players WHERE registered AND email = @e ORDER BY id LIMIT 1", ("e", email));

    /// <summary>
    /// Columns are read by position, so the SELECT lists of both callers must keep this order.
    /// Email is the one column here that may be NULL.
    /// </summary>
    PlayerRecord? ReadPlayer(string sql, params (string, object)[] args)
    {
        using var cmd = Command(sql, args);
        using var r = cmd.ExecuteReader();
        if (!r.Read()) return null;
        return new PlayerRecord(r.GetString(0), r.GetString(1), r.IsDBNull(2) ? null : r.GetString(2), r.GetBoolean(3), r.GetBoolean(4), r.GetInt32(5));
    }

    public bool UseNonce(string scope, string nonce, DateTimeOffset now)
    {
        long at = now.ToUnixTimeSeconds();
        // The insert is check and record in one step: of two instances sending the same nonce at
        // once, one gets a count of 1 and the other 0.
        bool fresh = NonQuery("INSERT INTO nonces (scope, nonce, seen) VALUES (@s, @n, @t) ON CONFLICT DO NOTHING", ("s", scope), ("n", nonce), ("t", at)) == 1;
        // Roughly one fresh nonce in 1000 pays for clearing old rows of every scope, so a nonce
        // can stay refused for longer than NonceMemorySeconds.
        if (fresh && Random.Shared.Next(1000) == 0) NonQuery("DELETE FROM nonces WHERE seen < @t", ("t", at - SqliteSyncStore.NonceMemorySeconds));
        return fresh;
    }

    public int PutSave(string playerId, string data)
    {
        using var c = _db.OpenConnection();
        // The raised counter and the save row commit together; if a later statement throws,
        // disposing the transaction rolls the number back too.
        using var tx = c.BeginTransaction();
        int version;
        using (var bump = new NpgsqlCommand("UPDATE players SET save_version = save_version + 1 WHERE id = @id RETURNING save_version", c, tx))
        {
            bump.Parameters.AddWithValue("id", playerId);
            // An unknown player updates no row and yields null, which ends in the exception. The
            // pattern also depends on save_version being INTEGER: a BIGINT column would arrive as
            // long and fail it.
            version = bump.ExecuteScalar() is int v ? v : throw new InvalidOperationException("no such player");
        }
        using (var put = new NpgsqlCommand("INSERT INTO saves (player_id, version, data) VALUES (@id, @v, @d)", c, tx))
        {
            put.Parameters.AddWithValue("id", playerId);
            put.Parameters.AddWithValue("v", version);
            put.Parameters.AddWithValue("d", data);
            put.ExecuteNonQuery();
        }
        // Pruning runs on every tenth version. At version 30 it deletes everything up to 30 −
        // KeptVersions, leaving KeptVersions rows; by version 39 nine more have gathered, and 40
        // prunes again.
        if (version % 10 == 0)
            using (var prune = new NpgsqlCommand("DELETE FROM saves WHERE player_id = @id AND version <= @old", c, tx))
            {
                prune.Parameters.AddWithValue("id", playerId);
                prune.Parameters.AddWithValue("old", version - SqliteSyncStore.KeptVersions);
                prune.ExecuteNonQuery();
            }
        tx.Commit();
        return version;
    }

    public (int Version, string Data)? LatestSave(string playerId)
    {
        using var cmd = Command("SELECT version, data FROM saves WHERE player_id = @id ORDER BY version DESC LIMIT 1", ("id", playerId));
        using var r = cmd.ExecuteReader();
        if (!r.Read()) return null;
        return (r.GetInt32(0), r.GetString(1));
    }

    public string? SaveVersion(string playerId, int version)
    {
        using var cmd = Command("SELECT data FROM saves WHERE player_id = @id AND version = @v", ("id", playerId), ("v", version));
        // With no matching row ExecuteScalar gives null, which passes through as "not kept".
        return cmd.ExecuteScalar() as string;
    }

    /// <summary>
    /// Adding the same code again for a player replaces its address and expiry instead of failing
    /// on the key.
    /// </summary>
    public void AddCode(string playerId, string code, string email, DateTimeOffset expires) =>
        NonQuery("""
            INSERT INTO codes (player_id, code, email, expires) VALUES (@p, @c, @e, @x)
            ON CONFLICT (player_id, code) DO UPDATE SET email = EXCLUDED.email, expires = EXCLUDED.expires
            """, ("p", playerId), ("c", code), ("e", email), ("x", expires.ToUnixTimeSeconds()));

    public string? TakeCode(string playerId, string code, DateTimeOffset now)
    {
        // Deleting and reading in one statement means two simultaneous calls cannot both receive
        // the code. An expired code is removed as well, though the caller gets null.
        using var cmd = Command("DELETE FROM codes WHERE player_id = @p AND code = @c RETURNING email, expires", ("p", playerId), ("c", code));
        using var r = cmd.ExecuteReader();
        if (!r.Read()) return null;
        var email = r.GetString(0);
        // The expiry second itself is too late: a code expiring at 1000 works at 999 and is
        // refused at 1000.
        return r.GetInt64(1) > now.ToUnixTimeSeconds() ? email : null;
    }

    public int CountCodeFailure(string playerId, DateTimeOffset now, TimeSpan window)
    {
        long at = now.ToUnixTimeSeconds();
        // Inserted before counting, so the result includes this failure and is at least 1 for a
        // positive window.
        NonQuery("INSERT INTO code_failures (player_id, at) VALUES (@p, @t)", ("p", playerId), ("t", at));
        // This clears old failures of all players, so calls should agree on one window; a shorter
        // one would erase rows a longer one still counts. At 1000 with a window of 600 seconds, a
        // failure at 400 still counts and one at 399 goes.
        NonQuery("DELETE FROM code_failures WHERE at < @t", ("t", at - (long)window.TotalSeconds));
        using var cmd = Command("SELECT COUNT(*) FROM code_failures WHERE player_id = @p", ("p", playerId));
        return Convert.ToInt32(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public void DropCodes(string playerId) => NonQuery("DELETE FROM codes WHERE player_id = @p", ("p", playerId));

    public void SetRegistered(string playerId, string email) =>
        NonQuery("UPDATE players SET registered = TRUE, email = @e WHERE id = @p", ("p", playerId), ("e", email));

    public long AddItem(string to, string from, string type, string text)
    {
        using var cmd = Command("INSERT INTO items (to_id, from_id, type, text) VALUES (@to, @from, @type, @text) RETURNING id",
            ("to", to), ("from", from), ("type", type), ("text", text));
        return Convert.ToInt64(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public IReadOnlyList<ItemRecord> PendingItems(string to, int limit)
    {
        // Ids grow with insertion, so ordering by them gives oldest first. Reading marks nothing:
        // an item comes back on each call until AcknowledgeItem.
        using var cmd = Command("SELECT id, to_id, from_id, type, text FROM items WHERE to_id = @to AND NOT acknowledged ORDER BY id LIMIT @n", ("to", to), ("n", limit));
        using var r = cmd.ExecuteReader();
        var list = new List<ItemRecord>();
        while (r.Read()) list.Add(new ItemRecord(r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4)));
        return list;
    }

    /// <summary>
    /// Another player's item matches no row and gives false. Acknowledging one's own item again
    /// still gives true, since the condition ignores the flag.
    /// </summary>
    public bool AcknowledgeItem(string to, long itemId) =>
        NonQuery("UPDATE items SET acknowledged = TRUE WHERE id = @id AND to_id = @to", ("id", itemId), ("to", to)) == 1;

    public void Dispose() => _db.Dispose();

    /// <summary>
    /// A command made from the data source uses a connection of its own, outside any open
    /// transaction; work belonging to one must go through Exec or a command built on that
    /// connection. Callers dispose the command.
    /// </summary>
    NpgsqlCommand Command(string sql, params (string Name, object Value)[] args)
    {
        var cmd = _db.CreateCommand(sql);
        foreach (var (n, v) in args) cmd.Parameters.AddWithValue(n, v);
        return cmd;
    }

    int NonQuery(string sql, params (string, object)[] args)
    {
        using var cmd = Command(sql, args);
        return cmd.ExecuteNonQuery();
    }

    static void Exec(NpgsqlConnection c, NpgsqlTransaction tx, string sql)
    {
        using var cmd = new NpgsqlCommand(sql, c, tx);
        cmd.ExecuteNonQuery();
    }
}
