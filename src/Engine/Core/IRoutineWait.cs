namespace Rollway.Engine;

/// <summary>Something a routine can wait for; it resumes in the first frame in which <see cref="IsReady"/> is true.</summary>
public interface IRoutineWait
{
    bool IsReady(GameTime time);
}
