namespace Rollway.Engine.Services;

/// <summary>A web client without network: every request is done at once, with an error.</summary>
public sealed class OfflineWebClient : IWebClient
{
    public const string NoNetwork = "no network";

    public WebRequest Get(string url) => WebRequest.Failed(url ?? string.Empty, NoNetwork);
}
