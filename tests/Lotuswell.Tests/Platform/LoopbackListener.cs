using System.Net;
using System.Net.Sockets;

namespace Lotuswell.Tests.Platform;

/// <summary>
/// An HttpListener on a free 127.0.0.1 port. HttpListener cannot take port 0, so a port is picked by
/// binding a socket and letting it go; anything on the machine may take that port before the listener
/// does, so a port found taken is given up for another.
/// </summary>
static class LoopbackListener
{
    public static HttpListener Start(out int port)
    {
        for (int attempt = 1; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                listener.Start();
                return listener;
            }
            catch (HttpListenerException) when (attempt < 20)
            {
                // Closing a listener that never started binds its port once more; that may fail too.
                try { listener.Close(); }
                catch (HttpListenerException) { }
            }
        }
    }
}
