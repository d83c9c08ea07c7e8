namespace Rollway.Engine.Services;

/// <summary>Where the engine and game report what happened. Safe to call from any thread.</summary>
public interface ILog
{
    void Info(string message);

    void Warning(string message);

    /// <summary>A fault the game survived: a hook that threw, with the object it belongs to and the exception.</summary>
    void Error(string message);
}
