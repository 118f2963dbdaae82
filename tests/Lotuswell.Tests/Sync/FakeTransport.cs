/*
 * Replaces the network in sync tests: Send only records the request, and the test completes it
 * later by index through Answer or Fail, which run the stored callback at once. Entries stay in
 * Sent after an answer, so an index keeps naming the same request.
 */
using Lotuswell.Sync;

namespace Lotuswell.Tests.Sync;

/// <summary>A transport that keeps every request until the test answers it.</summary>
internal sealed class FakeTransport : ISyncTransport
{
    public readonly List<(string Url, IReadOnlyList<KeyValuePair<string, string>>? Form, Action<SyncAnswer> Done)> Sent = new();

    public void Send(string url, IReadOnlyList<KeyValuePair<string, string>>? form, Action<SyncAnswer> done) => Sent.Add((url, form, done));

    /// <summary>
    /// Reports success without waiting, even while requests are still unanswered.
    /// </summary>
    public bool WaitForSent(TimeSpan bound) => true;

    /// <summary>The address parts after the path of request <paramref name="i"/>.</summary>
    public string[] Parts(int i, string path)
    {
        var url = Sent[i].Url;
        int at = url.IndexOf(path, StringComparison.Ordinal);
        if (at < 0) throw new InvalidOperationException(url + " is not a request to " + path);
        return url[(at + path.Length)..].Split('/');
    }

    public string Form(int i, string name) => Sent[i].Form!.Single(f => f.Key == name).Value;

    public void Answer(int i, string body) => Sent[i].Done(new SyncAnswer(true, 200, body));

    public void Fail(int i) => Sent[i].Done(new SyncAnswer(false, 0, ""));
}
