/*
 * Accepts connections in a background loop that the constructor starts, and answers them on
 * separate tasks, so a delayed reply does not hold up the next client. A connection carries one
 * request and is then closed. Dispose cancels the token shared by the loop and the answers, which
 * ends pending accepts, reads, delays and writes.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Rollway.Game.Tests.Shell;

/// <summary>
/// A one-page HTTP server on 127.0.0.1 at a free port: answers every GET with the status and body it was given,
/// after an optional delay. Counts the requests it received.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly int _status;
    private readonly string _body;
    private readonly TimeSpan _delay;
    /// <summary>
    /// Answer tasks raise this in parallel while the test thread reads it, hence Interlocked and
    /// Volatile.
    /// </summary>
    private int _requests;

    public LocalHttpServer(int status, string body, TimeSpan delay = default)
    {
        _status = status;
        _body = body;
        _delay = delay;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>
    /// Port 0 becomes a real port number only once the listener has started, which the constructor
    /// does before anyone can ask for the address.
    /// </summary>
    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/store";

    public int Requests => Volatile.Read(ref _requests);

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var buffer = new byte[4096];
                var request = new StringBuilder();
                // Headers may arrive split over several reads, so text is gathered until the blank
                // line that ends them. A client that closes earlier is neither answered nor
                // counted.
                while (!request.ToString().Contains("\r\n\r\n"))
                {
                    int read = await stream.ReadAsync(buffer, _stop.Token);
                    if (read == 0) return;
                    request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                // Counted before the delay, so a request whose client gives up waiting still shows
                // in Requests.
                Interlocked.Increment(ref _requests);
                if (_delay > TimeSpan.Zero) await Task.Delay(_delay, _stop.Token);
                byte[] body = Encoding.UTF8.GetBytes(_body);
                // Content-Length is in bytes, so it is taken from the encoded body: "é" is one
                // character but two bytes.
                string head = $"HTTP/1.1 {_status} Status\r\nContent-Type: text/html; charset=utf-8\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                await stream.WriteAsync(body, _stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException)
            {
                // The client went away or the server is stopping.
            }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
