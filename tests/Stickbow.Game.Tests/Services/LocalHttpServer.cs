/*
 * Plays the server side of an HTTP exchange over a raw loopback socket, so that code under test
 * can fetch from a real address. The constructor starts listening and launches Serve, which
 * accepts connections until _stop is cancelled and gives each its own Answer task. Answer reads
 * the request head, ignores what it asks for and sends the scripted bytes. Dispose cancels _stop,
 * which also releases an answer that is being held back.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Stickbow.Game.Tests.Services;

/// <summary>
/// A one-route HTTP server on 127.0.0.1 that gives every request the same scripted answer, or never
/// answers at all (for the slow-server case). Only for tests; it speaks just enough HTTP/1.1.
/// </summary>
internal sealed class LocalHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 makes the system pick a free port, so servers running side by side do not clash.
    /// Address can give the real port only once the listener has started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly int _status;
    private readonly byte[] _body;
    private readonly string _headers;
    private readonly bool _silent;

    /// <summary>
    /// Extra headers are pasted in front of the Connection line, so each one must end with its own
    /// \r\n.
    /// </summary>
    public LocalHttpServer(int status, byte[] body, string headers = "", bool silent = false)
    {
        (_status, _body, _headers, _silent) = (status, body, headers, silent);
        // Listening begins before the constructor returns; a client that connects before Serve is
        // accepting waits in the queue.
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public static LocalHttpServer Text(int status, string body, string headers = "") => new(status, Encoding.UTF8.GetBytes(body), headers);
    public static LocalHttpServer Silent() => new(200, [], silent: true);

    public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/config.json";

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling or stopping the listener ends a pending accept with one of these
            // exceptions, which here just means the loop is over.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException) { return; }
            // Not awaited, so a silent connection does not keep the next client waiting.
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            await ReadHead(stream);
            if (_silent)
            {
                // Keeps the connection open without sending a byte until Dispose cancels the wait.
                await Task.Delay(Timeout.Infinite, _stop.Token);
                return;
            }
            // Content-Length counts the body's bytes, not characters. Connection: close tells the
            // client not to send a second request, since Answer handles one.
            var head = $"HTTP/1.1 {_status} X\r\nContent-Type: application/json\r\nContent-Length: {_body.Length}\r\n{_headers}Connection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
            await stream.WriteAsync(_body, _stop.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException) { }
    }

    // A GET has no body: the request ends at the blank line after its headers.
    private async Task ReadHead(NetworkStream stream)
    {
        var seen = new List<byte>();
        var one = new byte[1];
        // Reads single bytes to stop right at the blank line. A closed connection or 16 KB without
        // one ends the loop too.
        while (seen.Count < 16 * 1024 && await stream.ReadAsync(one, _stop.Token) == 1)
        {
            seen.Add(one[0]);
            if (seen.Count >= 4 && seen[^4] == '\r' && seen[^3] == '\n' && seen[^2] == '\r' && seen[^1] == '\n') return;
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
