namespace Rollway.Engine.Services;

/// <summary>Where the engine and game report what happened. Safe to call from any thread.</summary>
public interface ILog
{
    void Info(string message);

    void Warning(string message);
}
