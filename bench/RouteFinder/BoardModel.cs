using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Goal;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Levels.Read;
using Rollway.Game.Levels.Record;
using Rollway.Game.Tests.Support;

namespace Rollway.Bench.RouteFinder;

/// <summary>
/// What the route planner knows of a level as it stands before the first drag: the top layer of the fixed blocks
/// in every cell, the goal, the start tag's cell and heading, the stars (cell and height), the pieces the palette
/// offers and the mana there is to spend.
/// </summary>
public sealed class BoardModel
{
    /// <summary>Cells the planner may use, board and a margin around it for bridges.</summary>
    public const int Min = -4, Max = 4;

    public Dictionary<(int X, int Z), int> FixedTop { get; } = new();
    public (int X, int Z) Goal { get; private init; }
    public int GoalLayer { get; private init; }
    public (int X, int Z) Start { get; private init; }
    public int StartHeading { get; private init; }
    public List<(int X, int H, int Z)> Stars { get; } = new();
    public HashSet<string> Offered { get; } = new();
    public int Mana { get; private init; }

    /// <summary>The mana a route may cost and still earn the full rating: the mana there is, less the level's mana left for 3 stars.</summary>
    public int FullRatingBudget { get; private init; }

    public bool Offers(string tag) => Offered.Contains(tag);

    /// <summary>
    /// A piece cannot go onto a support at <paramref name="supportLayer"/> in (x, z) when a star floats one layer up
    /// there: the drop looks for a free unit straight above the support, and the star's volume fills it. Nor can a
    /// bridge hang from such a support.
    /// </summary>
    public bool StarAbove(int x, int z, int supportLayer) => Stars.Any(s => s.X == x && s.Z == z && s.H == supportLayer + 1);

    public static BoardModel Read(PlayHarness play)
    {
        var world = play.World;
        var goal = world.FindAllWithTag(SceneTags.BaseGoal).Single().Transform.Position;
        var start = play.Stage.StartTags[0].Transform;
        var model = new BoardModel
        {
            Goal = Cell(goal),
            GoalLayer = (int)MathF.Round(goal.Y),
            Start = Cell(start.Position),
            StartHeading = Heading.OfStartYaw(start.EulerAngles.Y),
            Mana = play.Mana.mp,
            FullRatingBudget = play.Mana.mp - play.Stage.mp_star2,
        };
        foreach (var tag in new[] { SceneTags.BaseBox, SceneTags.GrayBox, SceneTags.MoveBox })
            foreach (var block in world.FindAllWithTag(tag))
            {
                var cell = Cell(block.Transform.Position);
                int layer = (int)MathF.Round(block.Transform.Position.Y);
                model.FixedTop[cell] = Math.Max(layer, model.FixedTop.GetValueOrDefault(cell, int.MinValue));
            }
        foreach (var star in play.Stage.Stars)
        {
            var p = star.Transform.Position;
            model.Stars.Add(((int)MathF.Round(p.X), (int)MathF.Round(p.Y), (int)MathF.Round(p.Z)));
        }
        foreach (var piece in PieceCatalog.All)
            if (piece.Entry(play.Control).ActiveSelf) model.Offered.Add(piece.Tag);
        return model;
    }

    private static (int, int) Cell(Vector3 p) => ((int)MathF.Round(p.X), (int)MathF.Round(p.Z));

    public override string ToString() =>
        $"goal ({Goal.X},{GoalLayer},{Goal.Z}), {Stars.Count} stars {string.Join(" ", Stars.Select(s => $"({s.X},{s.H},{s.Z})"))}, mana {Mana}";
}
