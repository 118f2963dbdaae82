/*
 * Starts the sync service in this process on a fresh data folder, registers one player per client,
 * then lets the clients push saves over HTTP until the time is up. Each worker reads an accepted
 * version back straight from the service's store, not over HTTP, and looks for the marker it
 * wrote. The workers share the HTTP client, the latency bag and the counters, so the counters
 * change through Interlocked. Run returns 0 only when no push was refused and no version lost.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Lotuswell.Sync;
using Lotuswell.SyncService;
using Microsoft.Extensions.Logging;

namespace Lotuswell.Bench;

/// <summary>
/// Save uploads from many concurrent clients against the service on SQLite on loopback: the rate held, the
/// latency, and whether every stored version reads back. Run: -- sync-load [clients] [seconds].
/// </summary>
public static class SyncLoadBench
{
    public static async Task<int> Run(string[] args)
    {
        int clients = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 50;
        double seconds = args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 10;
        var dir = Path.Combine(Path.GetTempPath(), "lw-sync-bench-" + Guid.NewGuid().ToString("N"));
        // Port 0 lets the system choose a free port, so the address is known only after
        // StartAsync, from app.Urls.
        var options = new SyncServiceOptions { DataDir = dir, Urls = "http://127.0.0.1:0", Logging = l => l.ClearProviders() };
        var app = SyncServer.Build(options);
        await app.StartAsync();
        var url = app.Urls.Single().TrimEnd('/');
        var store = (ISyncStore)app.Services.GetService(typeof(ISyncStore))!;
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients * 2 }) { BaseAddress = new Uri(url), Timeout = TimeSpan.FromSeconds(30) };
        var suffix = SyncWire.DefaultSuffix();
        string Sign(string t) => SyncWire.Sign(t, suffix)!;

        var players = new List<(string Id, string Salt)>();
        for (int i = 0; i < clients; i++)
        {
            var body = JsonDocument.Parse(await http.GetStringAsync($"/register/lw/{i}/{i + 1}/{Sign($"lw/{i}/{i + 1}")}")).RootElement;
            players.Add((body.GetProperty("player_id").GetString()!, body.GetProperty("player_ss").GetString()!));
        }
        var save = File.Exists("tests/Lotuswell.Tests/Fixtures/player/golden-save.json") ? File.ReadAllText("tests/Lotuswell.Tests/Fixtures/player/golden-save.json") : "{\"x\":1,\"c\":1000}";
        var latencies = new ConcurrentBag<double>();
        int stored = 0, failed = 0, lost = 0;
        var until = Stopwatch.StartNew();
        var workers = players.Select(p => Task.Run(async () =>
        {
            var rng = new Random(p.Id.GetHashCode());
            for (int n = 0; until.Elapsed.TotalSeconds < seconds; n++)
            {
                // The changing pad field makes each push of a worker differ: with the fallback
                // save and n = 3 the text becomes {"pad":3,"x":1,"c":1000}. A save without an x
                // field would stay unmarked and count as lost.
                var text = save.Replace("\"x\":", "\"pad\":" + n.ToString(CultureInfo.InvariantCulture) + ",\"x\":", StringComparison.Ordinal);
                var data = SyncWire.Compress(text);
                var r = rng.Next(int.MinValue, int.MaxValue).ToString(CultureInfo.InvariantCulture);
                using var form = new FormUrlEncodedContent([KeyValuePair.Create("data", data)]);
                var watch = Stopwatch.StartNew();
                // The signature covers the path after /sync/push/, then the compressed data and
                // the salt given at registration.
                using var answer = await http.PostAsync($"/sync/push/lw/{p.Id}/{r}/{Sign($"lw/{p.Id}/{r}" + data + p.Salt)}", form);
                latencies.Add(watch.Elapsed.TotalMilliseconds);
                // A refused push keeps its latency in the figures but has no version to read back.
                if (!answer.IsSuccessStatusCode) { Interlocked.Increment(ref failed); continue; }
                int version = JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement.GetProperty("id").GetInt32();
                Interlocked.Increment(ref stored);
                var back = store.SaveVersion(p.Id, version) is { } packed ? SyncWire.Decompress(packed) : null;
                // The comma after the number keeps 1 from matching 12.
                if (back == null || !back.Contains("\"pad\":" + n.ToString(CultureInfo.InvariantCulture) + ",", StringComparison.Ordinal)) Interlocked.Increment(ref lost);
            }
        })).ToArray();
        await Task.WhenAll(workers);
        double elapsed = until.Elapsed.TotalSeconds;
        var sorted = latencies.OrderBy(x => x).ToArray();
        // With 200 samples P(0.5) takes index 100, while P(1) would give 200 and is held to 199;
        // no samples give 0.
        double P(double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"sync load: {clients} clients, {elapsed:0.0} s, save {save.Length} chars: {stored} stored ({stored / elapsed:0} a second), {failed} refused, {lost} not read back; latency p50 {P(0.5):0.0} ms, p99 {P(0.99):0.0} ms, max {P(1):0.0} ms"));
        await app.StopAsync();
        await app.DisposeAsync();
        // Pooled connections keep the database file open, which can stop the folder from being
        // deleted, so they are closed first.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try { Directory.Delete(dir, true); } catch (IOException) { }
        return lost == 0 && failed == 0 ? 0 : 1;
    }
}
