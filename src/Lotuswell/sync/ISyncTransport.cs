using Lotuswell.Platform.Engine;

namespace Lotuswell.Sync;

/// <summary>One answer of the sync service: whether an answer with a 2xx status came, and its body.</summary>
public readonly record struct SyncAnswer(bool Ok, int Status, string Body);

/// <summary>How the sync client reaches the service: the edge of the process, swapped in tests.</summary>
public interface ISyncTransport
{
    /// <summary>Sends a GET (no form) or a form POST; <paramref name="done"/> runs once, on the main thread.</summary>
    void Send(string url, IReadOnlyList<KeyValuePair<string, string>>? form, Action<SyncAnswer> done);

    /// <summary>Waits at most <paramref name="bound"/> for requests already sent; true when none is left.</summary>
    bool WaitForSent(TimeSpan bound);
}

/// <summary>The transport over the engine's web requests (TLS checked, plain http only to loopback, finite timeouts).</summary>
public sealed class WebSyncTransport : ISyncTransport
{
    public void Send(string url, IReadOnlyList<KeyValuePair<string, string>>? form, Action<SyncAnswer> done)
    {
        var request = form == null ? WebRequest.Get(url) : WebRequest.Post(url, form);
        request.Completed += r => done(new SyncAnswer(r.Succeeded, r.StatusCode, r.Succeeded ? r.Text : ""));
    }

    public bool WaitForSent(TimeSpan bound) => WebRequest.WaitForSending(bound);
}
