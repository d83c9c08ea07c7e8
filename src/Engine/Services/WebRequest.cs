namespace Rollway.Engine.Services;

/// <summary>
/// A web request in flight. Completes once, from any thread. When <see cref="IsDone"/> reads
/// true, <see cref="Text"/> or <see cref="Error"/> is set and visible to the reading thread.
/// </summary>
public sealed class WebRequest : IRoutineWait
{
    private volatile bool _isDone;
    private string? _text;
    private string? _error;

    internal WebRequest(string url)
    {
        Url = url;
    }

    public string Url { get; }

    public bool IsDone => _isDone;

    /// <summary>A routine that yields the request resumes once it is done, on the main thread.</summary>
    public bool IsReady(GameTime time) => _isDone;

    /// <summary>The response body; null until done, and null when the request failed.</summary>
    public string? Text => _isDone ? _text : null;

    /// <summary>Why the request failed; null until done, and null on success.</summary>
    public string? Error => _isDone ? _error : null;

    internal static WebRequest Failed(string url, string error)
    {
        var request = new WebRequest(url);
        request.Fail(error);
        return request;
    }

    internal void Succeed(string text) => Complete(text, null);

    internal void Fail(string error) => Complete(null, error);

    // The volatile write of _isDone publishes the fields written before it.
    private void Complete(string? text, string? error)
    {
        if (_isDone)
        {
            throw new InvalidOperationException("A web request completes only once.");
        }

        _text = text;
        _error = error;
        _isDone = true;
    }
}
