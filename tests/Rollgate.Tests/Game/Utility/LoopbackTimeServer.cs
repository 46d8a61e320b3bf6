/*
 * Runs a small HTTP server inside the test process, on one of two back ends chosen in the
 * constructor. Either way a loop is started without being awaited, and it ends when Dispose closes
 * the listener under it. Both loops count a request before replying and complete Answered after
 * the reply, so a test can wait for one and then read the other. The count is changed by the loop
 * and read by the test on another thread, hence the interlocked and volatile access.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Rollgate.Tests.Game.Utility;

/// <summary>
/// An HTTP server on 127.0.0.1 at a free port that answers every request with <see cref="Status"/> and, unless
/// <see cref="Date"/> is null, that Date header. With <c>raw: true</c> it writes the reply itself over a socket,
/// so that it can leave the Date header out, which an HTTP listener always adds.
/// </summary>
internal sealed class LoopbackTimeServer : IDisposable
{
    /// <summary>
    /// The constructor sets just one of these two, and Dispose closes whichever is there.
    /// </summary>
    private readonly HttpListener? listener;
    private readonly TcpListener? socket;
    private int requests;

    public LoopbackTimeServer(DateTime? date, HttpStatusCode status = HttpStatusCode.OK, bool raw = false)
    {
        // Set before a loop starts, as the loops read both values for each reply.
        Date = date;
        Status = status;
        if (raw)
        {
            // Port 0 lets the system choose a free port, which can be read back only after Start.
            socket = new TcpListener(IPAddress.Loopback, 0);
            socket.Start();
            Port = ((IPEndPoint)socket.LocalEndpoint).Port;
            _ = ServeRaw();
            return;
        }
        // HttpListener needs its port number up front, and another process may take the port
        // between FreePort and Start. Attempts 0 to 4 are retried with a new port; a failure at
        // attempt 5 reaches the caller.
        for (var attempt = 0; ; attempt++)
        {
            Port = FreePort();
            listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            try
            {
                listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                listener.Close();
            }
        }
        _ = Serve();
    }

    public DateTime? Date { get; }

    public HttpStatusCode Status { get; }

    public int Port { get; }

    public string Url => $"http://127.0.0.1:{Port}/";

    public int Requests => Volatile.Read(ref requests);

    /// <summary>Completes once the first reply has been sent.</summary>
    public TaskCompletionSource Answered { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Dispose()
    {
        listener?.Close();
        socket?.Stop();
    }

    /// <summary>A port that nothing listens on, as of now.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (listener!.IsListening)
        {
            HttpListenerContext context;
            // Closing the listener makes the pending call throw, which is the normal end of the
            // loop.
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
            Interlocked.Increment(ref requests);
            var response = context.Response;
            response.StatusCode = (int)Status;
            // The "r" format writes the value's own digits followed by GMT and converts nothing,
            // so Date must already be in UTC.
            if (Date is { } date)
                response.Headers[HttpResponseHeader.Date] = date.ToString("r", CultureInfo.InvariantCulture);
            response.Close(Encoding.ASCII.GetBytes("time"), willBlock: false);
            // Later replies come here too, and SetResult would throw the second time.
            Answered.TrySetResult();
        }
    }

    private async Task ServeRaw()
    {
        while (true)
        {
            TcpClient client;
            try { client = await socket!.AcceptTcpClientAsync(); }
            catch (Exception e) when (e is SocketException or ObjectDisposedException) { return; }
            Interlocked.Increment(ref requests);
            using (client)
            {
                var stream = client.GetStream();
                var buffer = new byte[4096];
                // The request is read and dropped, since closing a socket with unread data can
                // reset the connection before the client has the reply.
                _ = await stream.ReadAsync(buffer);
                var date = Date is { } d ? $"Date: {d.ToString("r", CultureInfo.InvariantCulture)}\r\n" : "";
                // Closing after an empty body means that each further request arrives on a new
                // connection and is counted by a new accept.
                var reply = $"HTTP/1.1 {(int)Status} Whatever\r\n{date}Content-Length: 0\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(reply));
            }
            Answered.TrySetResult();
        }
    }
}
