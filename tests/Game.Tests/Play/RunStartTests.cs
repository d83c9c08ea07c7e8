/*
 * Checks the state a level is in right after booting, before a run is started. Values given in
 * TestLevel should arrive in the health and mana meters, the level label, the stage's object lists
 * and the buttons that depend on the level's grants.
 */
using System.Numerics;
using Rollway.Engine.UI;
using Rollway.Game.Core.Shared;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Play;

public sealed class RunStartTests
{
    [Fact]
    public void The_level_is_loaded_at_the_controller_and_labelled_with_its_meters_filled()
    {
        var play = PlayTestBoot.Level(new TestLevel { MaxHp = 12f, MaxMp = 30f });

        var stage = play.World.FindWithTag(SceneTags.Stage)!;
        Assert.Same(play.Control.stage, stage);
        Assert.Equal(Vector3.Zero, stage.Transform.Position);
        Assert.Equal("Level 999", play.Control.TextLevel.GetComponent<Text>()!.Content);
        Assert.Equal(12f, play.Health.max_hp);
        Assert.Equal(12, play.Health.hp);
        Assert.Equal(30f, play.Mana.max_mp);
        Assert.Equal(30, play.Mana.mp);
        Assert.Equal(3, play.Main.star_num);
        Assert.Equal(999, play.Control.stage_num);
    }

    [Fact]
    public void The_level_scripts_start_up_finds_the_lists_of_the_level_base()
    {
        // A collection initializer adds to the list TestLevel already holds instead of replacing
        // it, so this star comes on top and the expected count is two.
        var play = PlayTestBoot.Level(new TestLevel { Stars = { new Vector3(1, 1, 0) } });

        Assert.Single(play.Stage.StartTags);
        Assert.Equal(2, play.Stage.Stars.Count);
        Assert.All(play.Stage.Stars, s => Assert.Same(play.Stage.Transform, s.Transform.Parent));
        Assert.NotNull(play.Stage.MpObject);
        // The mana object stands at the root of the scene, unlike the stars, which are children of
        // the stage.
        Assert.Null(play.Stage.MpObject.Transform.Parent);
        Assert.False(play.Control.ScrollbarStage.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(2, 0, true, false)]
    [InlineData(0, 1, false, true)]
    public void Hint_and_mana_buttons_start_disabled_when_the_level_grants_none(int maxHint, int hintMp, bool hintOn, bool manaOn)
    {
        // A limit of 0 leaves its button disabled from the start, and the rows vary one limit at a
        // time to show that the two buttons don't affect each other.
        var play = PlayTestBoot.Level(new TestLevel { MaxHint = maxHint, HintMp = hintMp });

        Assert.Equal(hintOn, play.Control.ButtonHint.GetComponent<Button>()!.Interactable);
        Assert.Equal(manaOn, play.Control.ButtonMP.GetComponent<Button>()!.Interactable);
    }
}
