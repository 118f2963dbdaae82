using System.Net;
using System.Text;

namespace Lotuswell.Tests.Platform;

/// <summary>A tiny web server on 127.0.0.1 that answers each request with the handler's result.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly HttpListener _listener;
    readonly Func<HttpListenerRequest, string, (int Status, string Body, string? Location)> _handler;

    public LoopbackServer(Func<HttpListenerRequest, string, (int Status, string Body, string? Location)> handler)
    {
        _handler = handler;
        _listener = LoopbackListener.Start(out int port);
        Port = port;
        _ = Task.Run(Serve);
    }

    public int Port { get; }
    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            using var reader = new StreamReader(ctx.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync();
            var (status, text, location) = _handler(ctx.Request, body);
            ctx.Response.StatusCode = status;
            if (location != null) ctx.Response.RedirectLocation = location;
            var bytes = Encoding.UTF8.GetBytes(text);
            try
            {
                await ctx.Response.OutputStream.WriteAsync(bytes);
                ctx.Response.Close();
            }
            catch (Exception) { }
        }
    }

    // Close alone: after Stop, Close looks the port up again and binds it anew, which fails when
    // anything else on the machine has taken it meanwhile.
    public void Dispose() => _listener.Close();
}
