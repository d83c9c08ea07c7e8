namespace Rollway.Engine.Services;

/// <summary>Fetches text over HTTP without blocking the game loop.</summary>
public interface IWebClient
{
    /// <summary>
    /// Starts a GET and returns at once. The request completes on a worker thread; poll
    /// <see cref="WebRequest.IsDone"/> from the game loop.
    /// </summary>
    WebRequest Get(string url);
}
