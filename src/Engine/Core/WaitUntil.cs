/*
 * Makes a routine wait on a condition, asked at the yield and again in later frames.
 */
namespace Rollway.Engine;

public sealed class WaitUntil : IRoutineWait
{
    private readonly Func<bool> _condition;
    public WaitUntil(Func<bool> condition) { _condition = condition; }
    public bool IsReady(GameTime time) => _condition();
}
