/*
 * Checks the parts a level shares with others: the start tag it makes, its hint counter and its
 * backdrop. Each test boots a fresh level and reads the result straight from play.Stage.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Play;

public sealed class LevelBaseTests
{
    [Fact]
    public void A_start_tag_is_made_under_the_level_and_turned_by_its_start_angle()
    {
        var play = PlayTestBoot.Level(new TestLevel { StartAngle = -90f, StartPosition = new Vector3(1f, 0.51f, 0f) });

        var tag = Assert.Single(play.Stage.StartTags);
        Assert.Same(play.Stage.Transform, tag.Transform.Parent);
        Assert.True(Vector3.Distance(new Vector3(1f, 0.51f, 0f), tag.Transform.Position) < 1e-4f);
        // A start angle of -90 is the same heading as 270.
        Assert.True(Angles.YawIs(tag.Transform.EulerAngles.Y, 270f));
    }

    [Fact]
    public void Each_granted_hint_raises_the_hint_counter_by_one()
    {
        var play = PlayTestBoot.Level();

        play.Stage.setHint();
        play.Stage.setHint();

        Assert.Equal(2, play.Stage.hint_condition);
    }

    [Fact]
    public void The_backdrop_follows_the_camera_and_a_level_without_one_ignores_it()
    {
        var play = PlayTestBoot.Level();
        play.Stage.background = null;
        // With no backdrop set, the call must simply return.
        play.Stage.background_control(Vector3.One, Vector3.Zero, 5f);

        var backdrop = play.World.CreateObject("Backdrop");
        play.Stage.background = backdrop;
        play.Stage.background_control(new Vector3(1f, 2f, 3f), new Vector3(30f, 20f, 0f), 5f);

        Assert.Equal(new Vector3(1f, 2f, 3f), backdrop.Transform.Position);
        // At camera size 5 the backdrop is scaled by 1.5 in x and y, while its depth stays 1.
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), backdrop.Transform.LocalScale);
        // The angles pass through a quaternion and back, so they are compared to three decimals
        // only.
        Assert.Equal(30f, backdrop.Transform.EulerAngles.X, 3);
        Assert.Equal(20f, backdrop.Transform.EulerAngles.Y, 3);
    }
}
