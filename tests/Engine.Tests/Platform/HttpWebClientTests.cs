/*
 * Exercises HttpWebClient against a local RawHttpServer that replies with prepared bytes, or with
 * nothing when given a null response. Get hands back a request object while the exchange is still
 * under way, so the tests poll IsDone through WaitUntilDone before they read Text or Error. A
 * finished request carries one of the two and leaves the other null. xUnit builds a new instance
 * of the class for each case, so the shared client is fresh each time and Dispose closes it
 * afterwards.
 */
using System.Text;
using Rollway.Engine.Platform;
using Rollway.Engine.Tests.Services;

namespace Rollway.Engine.Tests.Platform;

public sealed class HttpWebClientTests : IDisposable
{
    private const int MiB = 1024 * 1024;

    private readonly HttpWebClient _client = new();

    public void Dispose() => _client.Dispose();

    [Fact]
    public void Successful_response_gives_its_body_as_text()
    {
        // The ö takes two bytes in UTF-8, so the text matches only if the body is decoded as UTF-8
        // rather than byte by byte.
        using var server = new RawHttpServer(RawHttpServer.Response("200 OK", Encoding.UTF8.GetBytes("level 3: wörld")));

        var request = _client.Get(server.Url);

        WaitUntilDone(request);
        Assert.Null(request.Error);
        Assert.Equal("level 3: wörld", request.Text);
    }

    /// <summary>
    /// The 301 row pins that a redirect is reported as an error instead of being followed. The
    /// "oops" body must not show up in Text.
    /// </summary>
    [Theory]
    [InlineData("500 Internal Server Error", "HTTP 500")]
    [InlineData("404 Not Found", "HTTP 404")]
    [InlineData("301 Moved Permanently", "HTTP 301")]
    public void NonSuccessStatusIsAnError(string statusLine, string expectedError)
    {
        using var server = new RawHttpServer(RawHttpServer.Response(statusLine, "oops"u8.ToArray()));

        var request = _client.Get(server.Url);

        WaitUntilDone(request);
        Assert.Equal(expectedError, request.Error);
        Assert.Null(request.Text);
    }

    /// <summary>
    /// The cap is inclusive: exactly 1048576 bytes pass and one more is refused. Rows with
    /// sendLength false announce no length, so the client has to count while it reads. The last row
    /// sends 10 bytes but claims 50 MiB, and the claim alone is enough for a refusal.
    /// </summary>
    [Theory]
    [InlineData(0, true, null, true)]
    [InlineData(MiB, true, null, true)]
    [InlineData(MiB, false, null, true)]
    [InlineData(MiB + 1, false, null, false)]
    [InlineData(MiB + 1, true, null, false)]
    [InlineData(10, true, 50L * MiB, false)]
    public void BodiesOverTheCapAreRefused(int bodyBytes, bool sendLength, long? claimedLength, bool accepted)
    {
        byte[] body = Enumerable.Repeat((byte)'x', bodyBytes).ToArray();
        using var server = new RawHttpServer(RawHttpServer.Response("200 OK", body, sendLength, claimedLength));

        var request = _client.Get(server.Url);

        WaitUntilDone(request);
        if (accepted)
        {
            Assert.Null(request.Error);
            Assert.Equal(bodyBytes, request.Text!.Length);
        }
        else
        {
            Assert.Null(request.Text);
            Assert.Contains("larger than 1048576 bytes", request.Error);
        }
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("ftp://x")]
    [InlineData("javascript:alert(1)")]
    [InlineData("relative/page.html")]
    [InlineData("http://")]
    [InlineData("")]
    public void AddressesOtherThanHttpFailAtOnce(string url)
    {
        var request = _client.Get(url);

        // There is no wait here: a refused address must come back already completed from Get
        // itself.
        Assert.True(request.IsDone);
        Assert.Null(request.Text);
        Assert.Contains("not an http or https address", request.Error);
    }

    [Fact]
    public void Server_that_never_answers_times_out()
    {
        using var server = new RawHttpServer(response: null);
        using var client = new HttpWebClient(TimeSpan.FromMilliseconds(300));

        var request = client.Get(server.Url);

        WaitUntilDone(request);
        Assert.Null(request.Text);
        Assert.Equal("timed out after 300 ms", request.Error);
    }

    [Fact]
    public void Closing_the_client_fails_requests_still_running()
    {
        using var server = new RawHttpServer(response: null);
        // Not a using declaration, because disposing the client in mid-request is the step under
        // test. The pending request must still complete, with an error, or its caller would poll
        // forever.
        var client = new HttpWebClient();
        var request = client.Get(server.Url);

        client.Dispose();

        WaitUntilDone(request);
        Assert.Contains("closed", request.Error);
        Assert.Throws<ObjectDisposedException>(() => client.Get(server.Url));
    }

    // Waiting only; a generous cap keeps a broken client from hanging the run.
    private static void WaitUntilDone(Rollway.Engine.Services.WebRequest request) =>
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(30)), "request never completed");
}
