/*
 * Runs the sync service, or, when the first plain argument is "gift", adds one item to a player's
 * pending items and exits. Environment variables pick the signing suffix and the store, then the
 * loop moves options into the settings and gathers the remaining words, which decide between the
 * two modes. The exit code is 0 on success, 1 for an unknown player and 2 for bad arguments.
 */
using Lotuswell.SyncService;

// dotnet run --project src/Lotuswell.SyncService [-- --data-dir DIR] [--urls URL]
// dotnet run --project src/Lotuswell.SyncService -- gift PLAYER_ID GIFT_STRING [--data-dir DIR]
var options = new SyncServiceOptions
{
    SigningSuffix = Environment.GetEnvironmentVariable("LOTUSWELL_SYNC_SIGNING_SUFFIX") is { Length: > 0 } s ? s : null,
};
// A PostgreSQL connection string (from the environment, so its password stays out of the process list)
// puts the service on PostgreSQL; otherwise it keeps an SQLite file in the data directory.
var postgres = Environment.GetEnvironmentVariable("LOTUSWELL_SYNC_POSTGRES");
if (!string.IsNullOrEmpty(postgres)) options.Store = _ => new PostgresSyncStore(postgres);
var rest = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // An option given last, without its value, fails the guard and lands among the remaining
        // words, where it is reported as an argument error.
        case "--data-dir" when i + 1 < args.Length: options.DataDir = args[++i]; break;
        case "--urls" when i + 1 < args.Length: options.Urls = args[++i]; break;
        case "--help":
            Console.WriteLine("""
                Usage: Lotuswell.SyncService [--data-dir DIR] [--urls URL]
                       Lotuswell.SyncService gift PLAYER_ID GIFT_STRING [--data-dir DIR]
                Serves the game's sync requests, /sets.txt and the maker's pages (default http://127.0.0.1:5180).
                The signing suffix comes from LOTUSWELL_SYNC_SIGNING_SUFFIX, else the built-in one.
                With LOTUSWELL_SYNC_POSTGRES set to a connection string the data lives in PostgreSQL
                (several instances may share it), else in DIR/sync.db (SQLite).
                "gift" adds an item from the maker (sender "1"), e.g. gift 0B1C2D3F coins:500
                """);
            return 0;
        default: rest.Add(args[i]); break;
    }
}

if (rest.Count > 0 && rest[0] == "gift")
{
    if (rest.Count != 3)
    {
        Console.Error.WriteLine("sync service: gift needs PLAYER_ID and GIFT_STRING");
        return 2;
    }
    Directory.CreateDirectory(options.DataDir);
    using var store = options.Store?.Invoke(options) ?? new SqliteSyncStore(options.DatabaseFile);
    // A gift may be added before the service has ever run, so the tables are made here too.
    store.Prepare();
    // Checked first because AddItem itself does not look the receiver up.
    if (store.FindPlayer(rest[1]) == null)
    {
        Console.Error.WriteLine($"sync service: no player {rest[1]}");
        return 1;
    }
    // The message below spells the limit out, so it must change together with MaxItemText.
    if (rest[2].Length == 0 || rest[2].Length > SyncServer.MaxItemText)
    {
        Console.Error.WriteLine("sync service: the gift string must be 1 to 256 characters");
        return 2;
    }
    long id = store.AddItem(rest[1], "1", "Gift", rest[2]);
    Console.WriteLine($"gift {id.ToString(System.Globalization.CultureInfo.InvariantCulture)} waits for {rest[1]}");
    return 0;
}
if (rest.Count > 0)
{
    Console.Error.WriteLine($"sync service: unknown argument '{rest[0]}'; try --help");
    return 2;
}

var app = SyncServer.Build(options);
// Blocks until the host shuts down.
app.Run();
return 0;
