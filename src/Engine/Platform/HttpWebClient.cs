/*
 * Fetches web pages as text in the background. Get checks the address, returns a pending
 * WebRequest at once and runs RunAsync on the thread pool; RunAsync calls FetchAsync and turns its
 * result or exception into a Succeed or Fail on that request. A fetch that goes wrong therefore
 * shows up on the request rather than as an exception to the caller. The requests share one
 * HttpClient and one lifetime token source, which Dispose cancels to stop whatever is still
 * running.
 */
using System.Globalization;
using System.Text;
using Rollway.Engine.Services;

namespace Rollway.Engine.Platform;

/// <summary>
/// <see cref="IWebClient"/> over <see cref="HttpClient"/>. Only absolute http/https addresses
/// are fetched; anything else completes at once with an error. Each request has a time-out
/// covering the whole exchange, and bodies over the size cap are refused.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    public const int DefaultMaxResponseBytes = 1024 * 1024;

    private const int ReadChunkBytes = 16 * 1024;

    private readonly HttpClient _http;
    /// <summary>
    /// Cancelled by Dispose; its cancelled state doubles as the "closed" flag that Get and RunAsync
    /// test.
    /// </summary>
    private readonly CancellationTokenSource _lifetime = new();

    /// <param name="timeout">Whole-request time-out; 10 s when null.</param>
    /// <param name="maxResponseBytes">Largest body accepted, in bytes.</param>
    public HttpWebClient(TimeSpan? timeout = null, int maxResponseBytes = DefaultMaxResponseBytes)
    {
        Timeout = timeout ?? TimeSpan.FromSeconds(10);
        // Refusing negatives also rules out the infinite time-out (-1 ms), so every request has a
        // finite deadline.
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(Timeout, TimeSpan.Zero, nameof(timeout));
        // Zero is allowed and accepts nothing but empty bodies.
        ArgumentOutOfRangeException.ThrowIfNegative(maxResponseBytes);
        MaxResponseBytes = maxResponseBytes;

        // The per-request token below does the timing, so the client's own limit is off.
        _http = new HttpClient(new SocketsHttpHandler { MaxAutomaticRedirections = 5 })
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
    }

    public TimeSpan Timeout { get; }

    public int MaxResponseBytes { get; }

    public WebRequest Get(string url)
    {
        // Checked before the closed test, so a bad address gives a failed request even after
        // Dispose, while a good one then throws.
        if (!HttpUrls.TryParse(url, out Uri? uri))
        {
            return WebRequest.Failed(url ?? string.Empty, $"not an http or https address: {url}");
        }

        ObjectDisposedException.ThrowIf(_lifetime.IsCancellationRequested, this);
        var request = new WebRequest(url);
        // Nothing awaits this task, so RunAsync has to report every outcome through the request.
        _ = Task.Run(() => RunAsync(uri, request));
        return request;
    }

    /// <summary>Stops the client; requests still running fail with an error.</summary>
    public void Dispose()
    {
        if (!_lifetime.IsCancellationRequested)
        {
            // Cancelling first sets the flag before the client goes away, so fetches broken off by
            // either step are reported as closed.
            _lifetime.Cancel();
            _http.Dispose();
        }
    }

    // Runs on a worker thread and always completes the request, whatever goes wrong.
    private async Task RunAsync(Uri uri, WebRequest request)
    {
        // Fires on whichever comes first, the time-out or Dispose.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(_lifetime.Token);
        deadline.CancelAfter(Timeout);
        try
        {
            (string? text, string? error) = await FetchAsync(uri, deadline.Token).ConfigureAwait(false);
            if (error is null)
            {
                request.Succeed(text!);
            }
            else
            {
                request.Fail(error);
            }
        }
        catch (Exception e) when (_lifetime.IsCancellationRequested)
        {
            // This filter must come first: Dispose also surfaces as OperationCanceledException,
            // which the next handler would report as a time-out.
            request.Fail($"web client was closed ({e.GetType().Name})");
        }
        catch (OperationCanceledException)
        {
            request.Fail(string.Create(CultureInfo.InvariantCulture, $"timed out after {Timeout.TotalMilliseconds:0} ms"));
        }
        catch (Exception e)
        {
            request.Fail($"request failed: {e.Message}");
        }
    }

    /// <summary>
    /// Exactly one of Text and Error is non-null. The call returns once the headers are in, so the
    /// size checks can stop a large body before it is downloaded whole.
    /// </summary>
    private async Task<(string? Text, string? Error)> FetchAsync(Uri uri, CancellationToken token)
    {
        using HttpResponseMessage response = await _http
            .GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token)
            .ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
        {
            return (null, string.Create(CultureInfo.InvariantCulture, $"HTTP {(int)response.StatusCode}"));
        }

        string tooLarge = string.Create(CultureInfo.InvariantCulture, $"response is larger than {MaxResponseBytes} bytes");
        // A missing length is null and compares false here, so such a body is left to the counting
        // loop below.
        if (response.Content.Headers.ContentLength > MaxResponseBytes)
        {
            return (null, tooLarge);
        }

        using var body = new MemoryStream();
        Stream stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        await using (stream.ConfigureAwait(false))
        {
            byte[] chunk = new byte[ReadChunkBytes];
            int read;
            while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
            {
                // Tested before the write, so the buffer never exceeds the cap: at 1048576, a body
                // of exactly that size passes and one more byte is refused.
                if (body.Length + read > MaxResponseBytes)
                {
                    return (null, tooLarge);
                }

                body.Write(chunk, 0, read);
            }
        }

        // Writing left the position at the end, where the reader would find nothing.
        body.Position = 0;
        // A byte order mark in the body overrides the charset from the header.
        using var reader = new StreamReader(body, EncodingOf(response), detectEncodingFromByteOrderMarks: true);
        return (await reader.ReadToEndAsync(token).ConfigureAwait(false), null);
    }

    private static Encoding EncodingOf(HttpResponseMessage response)
    {
        // The header value may be quoted; "utf-8" in quotes becomes plain utf-8 for the lookup.
        string? charset = response.Content.Headers.ContentType?.CharSet?.Trim('"', ' ');
        if (!string.IsNullOrEmpty(charset))
        {
            try
            {
                return Encoding.GetEncoding(charset);
            }
            catch (ArgumentException)
            {
                // Unknown charset: fall through to UTF-8.
            }
        }

        return Encoding.UTF8;
    }
}
