using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Rollway.Engine.Tests.Services;

/// <summary>
/// A loopback server that answers every request with the same raw bytes, after an optional delay, and then
/// closes the connection, or, given null, accepts and never answers. Counts the requests it has read.
/// Also compiled into the game tests.
/// </summary>
public sealed class RawHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly byte[]? _response;
    private readonly CancellationTokenSource _stop = new();
    private readonly List<TcpClient> _clients = new();
    private readonly TimeSpan _delay;
    private int _requests;

    public RawHttpServer(byte[]? response, TimeSpan delay = default)
    {
        _response = response;
        _delay = delay;
        _listener.Start();
        _ = Task.Run(AcceptLoopAsync);
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/path";

    /// <summary>Requests whose head has been read in full.</summary>
    public int Requests => Volatile.Read(ref _requests);

    public static byte[] Response(string statusLine, byte[] body, bool sendLength = true, long? claimedLength = null)
    {
        var head = new StringBuilder();
        head.Append("HTTP/1.1 ").Append(statusLine).Append("\r\n");
        head.Append("Content-Type: text/plain; charset=utf-8\r\n");
        if (sendLength)
        {
            head.Append("Content-Length: ").Append(claimedLength ?? body.Length).Append("\r\n");
        }

        head.Append("Connection: close\r\n\r\n");
        return [.. Encoding.ASCII.GetBytes(head.ToString()), .. body];
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_clients)
        {
            foreach (TcpClient client in _clients)
            {
                client.Dispose();
            }
        }
    }

    private async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            lock (_clients)
            {
                _clients.Add(client);
            }

            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        try
        {
            NetworkStream stream = client.GetStream();
            if (await ReadRequestHeadAsync(stream))
            {
                Interlocked.Increment(ref _requests);
            }

            if (_response is null)
            {
                return; // Hold the connection open until the server is disposed.
            }

            if (_delay > TimeSpan.Zero)
            {
                await Task.Delay(_delay, _stop.Token);
            }

            await stream.WriteAsync(_response, _stop.Token);
            client.Client.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // The client went away first; nothing to do.
        }
    }

    // True when the whole head arrived; false when the client closed first.
    private async Task<bool> ReadRequestHeadAsync(NetworkStream stream)
    {
        var seen = new List<byte>();
        byte[] buffer = new byte[1024];
        while (!EndsWithBlankLine(seen))
        {
            int read = await stream.ReadAsync(buffer, _stop.Token);
            if (read == 0)
            {
                return false;
            }

            seen.AddRange(buffer.AsSpan(0, read));
        }

        return true;
    }

    private static bool EndsWithBlankLine(List<byte> bytes) =>
        bytes.Count >= 4 && bytes[^4] == '\r' && bytes[^3] == '\n' && bytes[^2] == '\r' && bytes[^1] == '\n';
}
