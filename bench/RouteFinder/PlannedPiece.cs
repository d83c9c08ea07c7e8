using System.Globalization;

namespace Rollway.Bench.RouteFinder;

/// <summary>
/// One piece of a planned route: what it is, its cell and layer (a box or lift stands at that layer, a bridge hangs
/// at it, a tag lies on its top face), the heading it sends or lifts the ball along, and for a bridge the cell and
/// layer of the piece it hangs from.
/// </summary>
public sealed record PlannedPiece(string Tag, int X, int Z, int Layer, int Heading = 0, (int X, int Z, int Layer, string Tag)? HangsFrom = null)
{
    public float Y => Tag switch
    {
        Rollway.Game.Core.Shared.SceneTags.TagDirection => Layer + 0.51f,
        Rollway.Game.Core.Shared.SceneTags.MoveBridge => Layer + 0.25f,
        _ => Layer,
    };

    /// <summary>The step of a solution line that places this piece.</summary>
    public string ToStep()
    {
        string at = $"({N(X)},{N(Y)},{N(Z)})";
        if (HangsFrom is { } s)
        {
            float sy = s.Tag == Rollway.Game.Core.Shared.SceneTags.MoveBridge ? s.Layer + 0.25f : s.Layer;
            return $"place {Tag} {at} on ({N(s.X)},{N(sy)},{N(s.Z)}) yaw 0";
        }
        int yaw = Tag is Rollway.Game.Core.Shared.SceneTags.TagDirection or Rollway.Game.Core.Shared.SceneTags.MoveUpDown
            ? RouteFinder.Heading.PieceYaw(Heading) : 0;
        return $"place {Tag} {at} yaw {yaw}";
    }

    private static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
