namespace Rollway.Engine;

/// <summary>Waits for scaled frame time, so a pause holds it.</summary>
public sealed class WaitForSeconds : IRoutineWait
{
    private readonly float _seconds;
    private double _until = double.NaN;

    public WaitForSeconds(float seconds) { _seconds = seconds; }

    public bool IsReady(GameTime time)
    {
        if (double.IsNaN(_until)) _until = time.TimeSinceStart + _seconds;
        return time.TimeSinceStart >= _until;
    }
}
