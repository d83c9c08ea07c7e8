namespace Rollway.Game.Core.Play;

public sealed partial class StageControl
{
    /// <summary>Draws a generated level into the generator fields.</summary>
    public void random_stage_101()
    {
        random_condition = true;
    }
}
