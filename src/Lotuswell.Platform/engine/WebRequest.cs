using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Lotuswell.Platform.Engine;

/// <summary>
/// One HTTP request (GET, or POST of URL-encoded form fields). It runs off the main thread; its result
/// is handed back and applied on the main thread by the frame loop (<see cref="Routines.Update"/>), so
/// game code sees <see cref="IsDone"/> turn true, and <see cref="Completed"/> raised exactly once, only
/// there. Certificates are validated; plain http is allowed only to loopback; a non-2xx status is a failure.
/// Yield the request from a routine to wait until it is done.
/// </summary>
public sealed class WebRequest : IRoutineWait
{
    const int MaxRedirects = 5;

    static readonly ConcurrentQueue<(WebRequest Request, Outcome Result)> _finished = new();
    static readonly Lazy<HttpClient> _client = new(MakeClient);
    static int _inFlight;
    static int _sending;

    /// <summary>Largest answer body read; a longer one fails the request.</summary>
    public static int MaxAnswerBytes { get; set; } = 16 * 1024 * 1024;

    /// <summary>How long a request may take in all before it fails.</summary>
    public static TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>The largest answer body taken; a bigger one fails the request as soon as that is known.</summary>
    public static long MaxBodyBytes { get; set; } = 16L << 20;

    /// <summary>Requests started and not yet handed back to the main thread.</summary>
    public static int InFlight => Volatile.Read(ref _inFlight);

    readonly IReadOnlyList<KeyValuePair<string, string>>? _form;

    WebRequest(string method, string url, IReadOnlyList<KeyValuePair<string, string>>? form)
    {
        Method = method;
        Url = url;
        _form = form;
    }

    public string Method { get; }
    public string Url { get; }

    /// <summary>True once the result has been handed to the main thread.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True when an answer with a 2xx status arrived.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>The answer's HTTP status, or 0 when no answer arrived.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The answer body as UTF-8 text ("" when none).</summary>
    public string Text => _bytes.Length == 0 ? "" : Encoding.UTF8.GetString(_bytes);

    /// <summary>The answer body.</summary>
    public byte[] Bytes => _bytes;
    byte[] _bytes = [];

    /// <summary>Why the request failed (transport, refusal, timeout or status); null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>Raised once on the main thread when the request is done, successful or not.</summary>
    public event Action<WebRequest>? Completed;

    bool IRoutineWait.KeepWaiting => !IsDone;

    /// <summary>Starts a GET.</summary>
    public static WebRequest Get(string url) => Start(new WebRequest("GET", url, null));

    /// <summary>Starts a POST with URL-encoded form fields, in the given order.</summary>
    public static WebRequest Post(string url, IEnumerable<KeyValuePair<string, string>> form) =>
        Start(new WebRequest("POST", url, form.ToList()));

    /// <summary>Starts a POST with URL-encoded form fields.</summary>
    public static WebRequest Post(string url, params (string Name, string Value)[] form) =>
        Post(url, form.Select(f => KeyValuePair.Create(f.Name, f.Value)));

    /// <summary>
    /// Whether an address may be requested: https anywhere, plain http only to a loopback host.
    /// Returns the reason when not.
    /// </summary>
    public static string? Refusal(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return "not an absolute address";
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return $"scheme '{uri.Scheme}' is not http or https";
        if (string.IsNullOrEmpty(uri.Host)) return "the address names no host";
        if (uri.Scheme == Uri.UriSchemeHttps) return null;
        return IsLoopback(uri) ? null : "plain http is allowed only to this machine (loopback); use https";
    }

    static bool IsLoopback(Uri uri)
    {
        if (uri.IsLoopback) return true;
        var host = uri.Host.Trim('[', ']');
        return IPAddress.TryParse(host, out var ip) && IPAddress.IsLoopback(ip);
    }

    /// <summary>
    /// Blocks until every request started so far has its answer (or failure), at most <paramref name="bound"/>;
    /// true when none is left. Used when the process is about to end and no frame will deliver them.
    /// </summary>
    public static bool WaitForSending(TimeSpan bound)
    {
        var deadline = DateTime.UtcNow + bound;
        while (Volatile.Read(ref _sending) > 0)
        {
            if (DateTime.UtcNow >= deadline) return false;
            Thread.Sleep(5);
        }
        return true;
    }

    /// <summary>Applies finished results on the main thread; the frame loop calls it once a frame.</summary>
    internal static void DeliverCompleted()
    {
        // Only what had finished when the frame began, so a handler that starts a request cannot loop here.
        int n = _finished.Count;
        for (int i = 0; i < n && _finished.TryDequeue(out var item); i++)
        {
            Interlocked.Decrement(ref _inFlight);
            item.Request.Apply(item.Result);
        }
    }

    void Apply(Outcome result)
    {
        StatusCode = result.Status;
        _bytes = result.Body;
        Error = result.Error;
        Succeeded = result.Error == null;
        IsDone = true;
        if (!Succeeded) Log.Warning($"web: {Method} {Url} failed: {Error}");
        var handlers = Completed;
        Completed = null;
        if (handlers == null) return;
        foreach (var h in handlers.GetInvocationList().Cast<Action<WebRequest>>())
        {
            try { h(this); }
            catch (Exception e) { Log.Error($"web: a completion handler of {Url} failed: {e}"); }
        }
    }

    static WebRequest Start(WebRequest request)
    {
        Interlocked.Increment(ref _inFlight);
        if (Refusal(request.Url) is { } why)
        {
            // Refused before anything is sent; still answered on a later frame like any other failure.
            _finished.Enqueue((request, new Outcome(0, [], "refused: " + why)));
            return request;
        }
        var timeout = Timeout;
        long maxBody = MaxBodyBytes;
        Interlocked.Increment(ref _sending);
        _ = Task.Run(async () =>
        {
            Outcome result;
            try { result = await request.Send(timeout, maxBody).ConfigureAwait(false); }
            catch (Exception e) { result = new Outcome(0, [], e.Message); }
            _finished.Enqueue((request, result));
            Interlocked.Decrement(ref _sending);
        });
        return request;
    }

    async Task<Outcome> Send(TimeSpan timeout, long maxBody)
    {
        using var cts = new CancellationTokenSource(timeout);
        var method = Method;
        var url = new Uri(Url);
        var form = _form;
        try
        {
            for (int hop = 0; ; hop++)
            {
                using var message = new HttpRequestMessage(new HttpMethod(method), url);
                if (method == "POST") message.Content = new FormUrlEncodedContent(form ?? []);
                using var answer = await _client.Value.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
                int status = (int)answer.StatusCode;
                if (status is >= 300 and < 400 && answer.Headers.Location is { } location)
                {
                    if (hop >= MaxRedirects) return new Outcome(status, [], "too many redirects");
                    var next = location.IsAbsoluteUri ? location : new Uri(url, location);
                    if (Refusal(next.ToString()) is { } why) return new Outcome(status, [], "redirect refused: " + why);
                    if (status is 301 or 302 or 303 && method == "POST") { method = "GET"; form = null; }
                    url = next;
                    continue;
                }
                var body = await ReadBody(answer.Content, maxBody, cts.Token).ConfigureAwait(false);
                if (body == null) return new Outcome(status, [], $"the answer is larger than {maxBody.ToString(System.Globalization.CultureInfo.InvariantCulture)} bytes");
                return status is >= 200 and < 300
                    ? new Outcome(status, body, null)
                    : new Outcome(status, body, $"status {status.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
            }
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            return new Outcome(0, [], $"no answer within {timeout.TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)} s");
        }
        catch (HttpRequestException e)
        {
            return new Outcome(0, [], e.Message);
        }
    }

    /// <summary>The body, or null once it is known to be larger than <paramref name="max"/> bytes.</summary>
    static async Task<byte[]?> ReadBody(HttpContent content, long max, CancellationToken cancel)
    {
        if (content.Headers.ContentLength is { } declared && declared > max) return null;
        using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var buffer = new byte[81920];
        int n;
        while ((n = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + n > max) return null;
            kept.Write(buffer, 0, n);
        }
        return kept.ToArray();
    }

    static HttpClient MakeClient()
    {
        // Redirects are followed by hand so every hop passes the same scheme check; the handler's own
        // certificate validation is left on.
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            ConnectTimeout = TimeSpan.FromSeconds(10),
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        var client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("Lotuswell", "1.0"));
        return client;
    }

    readonly record struct Outcome(int Status, byte[] Body, string? Error);
}
