using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Levels;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Levels;

/// <summary>Each hand-made level, built headless in the play scene, stands exactly as its card draws it.</summary>
public class LevelBoardTests
{
    public static TheoryData<int> Levels => new(LevelCardBook.Numbers);

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    private static List<Vector3> PositionsOf(World world, string tag) =>
        world.FindAllWithTag(tag).Select(o => Round(o.Transform.Position)).ToList();

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_built_board_equals_the_card(int level)
    {
        var card = LevelCardParser.Parse(LevelCardBook.Text(level)!);
        var play = PlayHarness.Boot(level, LevelStandIns.RegisterMissing);
        var world = play.World;
        var instance = play.Control.stage!;

        Assert.Equal(new[] { Round(card.goal.Position) }, PositionsOf(world, "base_goal"));
        Assert.Equal(card.base_boxes.Select(c => Round(c.Position)).Order(VectorOrder.Instance),
            PositionsOf(world, "base_box").Order(VectorOrder.Instance));
        Assert.Equal(card.gray_boxes.Select(c => Round(c.Position)).Order(VectorOrder.Instance),
            PositionsOf(world, "gray_box").Order(VectorOrder.Instance));
        foreach (var tag in new[] { "base_goal", "base_box", "gray_box" })
            Assert.All(world.FindAllWithTag(tag), b => Assert.Same(instance.Transform, b.Transform.Parent));

        var stage = play.Stage;
        var start = Assert.Single(stage.StartTags);
        Assert.Equal(card.start_tag.Position, start.Transform.Position);
        Assert.True(Angles.YawIs(start.Transform.EulerAngles.Y, card.start_tag.Angle),
            $"start tag yaw {start.Transform.EulerAngles.Y}, card angle {card.start_tag.Angle}");
        Assert.Equal(card.stars, stage.Stars.Select(s => s.Transform.Position));
        Assert.Equal(card.max_star_point, stage.max_star_point);

        for (int step = 0; step < 3; step++)
        {
            var before = world.Objects.Where(o => o.IsAlive && o.Transform.Parent == null).ToHashSet();
            stage.setHint();
            play.Frames(2);
            Assert.Equal(2 * step + 2, stage.hint_condition);
            var placed = world.Objects.Where(o => o.IsAlive && o.Transform.Parent == null && !before.Contains(o)).ToList();
            var expected = step < card.hint_steps.Count ? card.hint_steps[step] : Array.Empty<HintObject>();
            Assert.Equal(expected.Count, placed.Count);
            foreach (var hint in expected)
            {
                var name = world.Templates.Get(hint.TemplatePath).Name;
                Assert.Contains(placed, o => o.Name == name && o.Transform.Position == hint.Position
                    && Angles.YawIs(o.Transform.EulerAngles.Y, hint.Yaw));
            }
        }
    }

    private sealed class VectorOrder : IComparer<Vector3>
    {
        public static readonly VectorOrder Instance = new();

        public int Compare(Vector3 a, Vector3 b) =>
            a.X != b.X ? a.X.CompareTo(b.X) : a.Y != b.Y ? a.Y.CompareTo(b.Y) : a.Z.CompareTo(b.Z);
    }
}
