using System.Net.Http.Json;
using System.Text.Json;
using Lotuswell.Sync;
using Lotuswell.SyncService;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;

namespace Lotuswell.Tests.Sync;

/// <summary>A clock the test moves by hand.</summary>
public sealed class HandClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);
    public override DateTimeOffset GetUtcNow() => Now;
}

/// <summary>The sync service started in this process on a free loopback port, with its own data folder.</summary>
public sealed class LocalSyncService : IAsyncDisposable, IDisposable
{
    public readonly string DataDir = Path.Combine(Path.GetTempPath(), "lw-sync-" + Guid.NewGuid().ToString("N"));
    public readonly HandClock Time = new();
    public readonly WebApplication App;
    public readonly SyncServiceOptions Options;
    public readonly HttpClient Http;
    public string Url { get; }

    public LocalSyncService(Action<SyncServiceOptions>? configure = null)
    {
        Options = new SyncServiceOptions
        {
            DataDir = DataDir,
            Urls = "http://127.0.0.1:0",
            Time = Time,
            Logging = l => l.ClearProviders(),
        };
        configure?.Invoke(Options);
        App = SyncServer.Build(Options);
        App.StartAsync().GetAwaiter().GetResult();
        Url = App.Urls.Single().TrimEnd('/');
        Http = new HttpClient { BaseAddress = new Uri(Url), Timeout = TimeSpan.FromSeconds(10) };
    }

    public ISyncStore Store => App.Services.GetService(typeof(ISyncStore)) as ISyncStore ?? throw new InvalidOperationException();

    public static string Sign(string text) => SyncWire.Sign(text, SyncWire.DefaultSuffix())!;
    public static string Nonce() => Random.Shared.Next(int.MinValue, int.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A GET: status and body as JSON.</summary>
    public (int Status, JsonElement Body) Get(string path)
    {
        using var answer = Http.GetAsync(path).GetAwaiter().GetResult();
        return ((int)answer.StatusCode, Read(answer));
    }

    /// <summary>A form POST: status and body as JSON.</summary>
    public (int Status, JsonElement Body) Post(string path, params (string Name, string Value)[] form) => Post(path, false, form);

    /// <summary>A form POST that, with <paramref name="expectContinue"/>, lets the service refuse before the body is sent.</summary>
    public (int Status, JsonElement Body) Post(string path, bool expectContinue, params (string Name, string Value)[] form)
    {
        using var content = new FormUrlEncodedContent(form.Select(f => KeyValuePair.Create(f.Name, f.Value)));
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = content };
        request.Headers.ExpectContinue = expectContinue;
        using var answer = Http.SendAsync(request).GetAwaiter().GetResult();
        return ((int)answer.StatusCode, Read(answer));
    }

    static JsonElement Read(HttpResponseMessage answer)
    {
        var text = answer.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        try { return JsonDocument.Parse(text).RootElement.Clone(); }
        catch (JsonException) { return JsonDocument.Parse("{}").RootElement.Clone(); }
    }

    /// <summary>A new player: its id and salt.</summary>
    public (string Id, string Salt) Register()
    {
        string a = Nonce(), b = Nonce();
        var (status, body) = Get($"/register/lw/{a}/{b}/{Sign($"lw/{a}/{b}")}");
        if (status != 200) throw new InvalidOperationException("register failed: " + body);
        return (body.GetProperty("player_id").GetString()!, body.GetProperty("player_ss").GetString()!);
    }

    /// <summary>Uploads a save text for a player; the status.</summary>
    public int Push((string Id, string Salt) p, string saveText, string? nonce = null)
    {
        var r = nonce ?? Nonce();
        var data = SyncWire.Compress(saveText);
        return Post($"/sync/push/lw/{p.Id}/{r}/{Sign($"lw/{p.Id}/{r}" + data + p.Salt)}", ("data", data)).Status;
    }

    /// <summary>The newest stored save of a player as text, or null.</summary>
    public string? StoredSave(string id) => Store.LatestSave(id) is { } s ? SyncWire.Decompress(s.Data) : null;

    /// <summary>The activation codes written so far, one per line.</summary>
    public string[] CodeLines() => File.Exists(Options.CodesFile) ? File.ReadAllLines(Options.CodesFile) : [];

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await App.StopAsync();
        await App.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
