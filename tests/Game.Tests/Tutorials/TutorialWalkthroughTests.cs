/*
 * Plays tutorial levels from start to win by following the pointer, so a pointer that leads
 * nowhere useful makes the run fail. The usual cycle is to check the spot, act at the tip, then
 * check the selection, mana or overlay flags before the next spot. Gesture ends are read from the
 * cursor before the drag is made along them. Where the pointer gives no further lead, the
 * remaining moves are made through solution steps and direct clicks. Every test finishes by
 * waiting for the run to end with three stars.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;
using Rollway.Game.Tests.Levels;
using static Rollway.Game.Tests.Tutorials.TutorialLevel;

namespace Rollway.Game.Tests.Tutorials;

/// <summary>
/// Each tutorial level played the way its cursor shows: every tap, press and drag is made where the cursor's tip
/// points, the cursor's anchors and position are checked at each step, and the level then passes with 3 stars.
/// </summary>
public sealed class TutorialWalkthroughTests
{
    [Fact]
    public void Level_1_points_at_the_start_tag_then_at_Play()
    {
        var (play, cursor) = Boot(1);
        cursor.AssertAt(LessonSpots.StartTagOfLevels1And2, "at the start");
        // The spot is checked against the board too: the object under the tip must be the start
        // tag, and a tip over nothing gives null and fails here.
        Assert.Equal(SceneTags.TagStart, cursor.ObjectUnderTip?.Tag);

        cursor.TapTip();
        Assert.Equal(SceneTags.TagStart, play.Control.target?.Tag);
        cursor.AssertAt(LessonSpots.Play, "with the start tag selected");
        PressAtTip(cursor, play.Control.ButtonPlay, "Play");
        PassesWithThreeStars(play);
    }

    [Fact]
    public void Level_2_has_the_start_tag_turned_twice_before_Play()
    {
        var (play, cursor) = Boot(2);
        cursor.AssertAt(LessonSpots.StartTagOfLevels1And2, "at the start");
        cursor.TapTip();
        Assert.Equal(SceneTags.TagStart, play.Control.target?.Tag);
        cursor.AssertAt(LessonSpots.Rotate, "with the start tag selected at yaw 0");

        // Rotate takes a quarter turn off the yaw, so the tag goes from 0 to 270 to 180, and the
        // pointer may move on to Play only at 180.
        PressAtTip(cursor, play.Control.ButtonRotate, "Rotate");
        cursor.AssertAt(LessonSpots.Rotate, "after one quarter turn (yaw 270)");
        PressAtTip(cursor, play.Control.ButtonRotate, "Rotate");
        cursor.AssertAt(LessonSpots.Play, "after the second quarter turn (yaw 180)");
        Assert.True(cursor.OverlayAs<TutorialStage2>().condition);

        // At the start, with nothing selected, the pointer stood on the start tag. Clearing the
        // selection now must not send it back there, because the condition has already been met.
        Deselect(play, new Vector3(1f, 0f, 0f));
        cursor.AssertAt(LessonSpots.Play, "after the start tag was deselected");
        PressAtTip(cursor, play.Control.ButtonPlay, "Play");
        PassesWithThreeStars(play);
    }

    [Fact]
    public void Level_3_shows_the_drag_onto_the_corner_then_Rotate_then_Play()
    {
        var (play, cursor) = Boot(3);
        var gesture = cursor.GestureEnds(LessonSpots.DragOfLevel3);
        // The gesture has to begin on the palette's tag item as the UI hit test sees it, or the
        // drag would pick up nothing.
        Assert.Same(play.Control.LurmoTagDirection, play.World.GetSystem<Rollway.Engine.UI.EventSystem>()!.HitTest(gesture.From));

        cursor.DragAlong(gesture);
        var tag = Assert.Single(play.World.FindAllWithTag(SceneTags.TagDirection));
        Assert.Equal(new Vector3(1f, 0.51f, -1f), tag.Transform.Position);
        // A freshly dropped tag becomes the selection by itself, which is why Rotate can be the
        // next spot without a tap on the tag. It costs 3, leaving 7 of 10.
        Assert.Same(tag, play.Control.target);
        Assert.Equal(7, play.Mana.mp);
        cursor.AssertAt(LessonSpots.Rotate, "with the fresh tag (yaw 180) selected");
        Assert.True(cursor.Pulsing);

        // One press turns the tag's part from 180 to 90: it then faces the goal.
        PressAtTip(cursor, play.Control.ButtonRotate, "Rotate");
        cursor.AssertAt(LessonSpots.Play, "with the tag turned once");
        PressAtTip(cursor, play.Control.ButtonPlay, "Play");
        PassesWithThreeStars(play);
    }

    [Fact]
    public void Level_4_points_at_the_box_then_at_Delete_and_leaves_the_screen_once_it_is_gone()
    {
        var (play, cursor) = Boot(4);
        Assert.Equal(1, play.Mana.mp);
        cursor.AssertAt(LessonSpots.BoxOfLevel4, "at the start");
        cursor.TapTip();
        // The box is kept in a local before the deletion, so that its disappearance can be checked
        // on the same object afterwards.
        var box = cursor.OverlayAs<TutorialStage4>().del_object;
        Assert.Same(box, play.Control.target);
        cursor.AssertAt(LessonSpots.Delete, "with the box selected");

        PressAtTip(cursor, play.Control.ButtonDelete, "Delete");
        Assert.False(GameObject.Exists(box));
        // The level starts at 1 because the box's 9 are already charged; deleting it returns them,
        // giving 10.
        Assert.Equal(10, play.Mana.mp);
        // Only the position leaves the screen; the anchor stays the one used for Delete.
        Assert.Equal(LessonSpots.Delete.Anchor, cursor.Anchor);
        Assert.Equal(LessonSpots.OffScreenOfLevel4, cursor.Position);

        var player = new SolutionPlayer(play);
        player.Do(Step("place tag_direction (0,0.51,-1) yaw -90"));
        player.Do(Step("place tag_direction (0,0.51,2) yaw 0"));
        Assert.Equal(4, play.Mana.mp);
        Assert.Equal(LessonSpots.OffScreenOfLevel4, cursor.Position);
        // Play is clicked directly because the pointer is off screen and has no tip to press at.
        play.Click(play.Control.ButtonPlay);
        PassesWithThreeStars(play);
    }

    [Fact]
    public void Level_25_points_at_the_first_tag_then_at_Play_then_at_Rotate_during_the_run()
    {
        var (play, cursor) = Boot(25);
        Assert.Equal(7, play.Mana.mp);
        var first = cursor.OverlayAs<TutorialStage25>().object1!;
        cursor.AssertAt(LessonSpots.FirstTagOfLevel25, "at the start");
        cursor.TapTip();
        // The selection is a part of the tag, not its root, so the selected object's parent is
        // compared with the overlay's object.
        Assert.Same(first, play.Control.target?.Transform.Parent?.GameObject);
        cursor.AssertAt(LessonSpots.Play, "with the first tag selected");

        PressAtTip(cursor, play.Control.ButtonPlay, "Play");
        cursor.AssertAt(LessonSpots.Rotate, "during the run with the first tag still selected");
        // Once the ball has turned on the first tag and come round to (-1, 0), the tag turns to send it to the goal.
        WaitForBallAt(play, new Vector2(-1f, 0f));
        // The tag is turned only now because the ball must first meet it in its old heading. The
        // two presses take its yaw to 90 and then 0, and the pointer stays on Rotate throughout
        // the run.
        PressAtTip(cursor, play.Control.ButtonRotate, "Rotate");
        Assert.True(Angles.YawIs(first.Transform.EulerAngles.Y, 90f));
        cursor.AssertAt(LessonSpots.Rotate, "with the first tag turned to 90 during the run");
        PressAtTip(cursor, play.Control.ButtonRotate, "Rotate");
        Assert.True(Angles.YawIs(first.Transform.EulerAngles.Y, 0f));
        cursor.AssertAt(LessonSpots.Rotate, "with the first tag turned to 0 during the run");
        PassesWithThreeStars(play);
    }

    [Fact]
    public void Level_27_points_at_Play_then_shows_the_drag_of_one_more_tag_during_the_run()
    {
        var (play, cursor) = Boot(27);
        Assert.Equal(10, play.Mana.mp);
        cursor.AssertAt(LessonSpots.Play, "with the pre-placed tags standing right");
        PressAtTip(cursor, play.Control.ButtonPlay, "Play");

        var gesture = cursor.GestureEnds(LessonSpots.DragOfLevel27);
        Assert.Same(play.Control.LurmoTagDirection, play.World.GetSystem<Rollway.Engine.UI.EventSystem>()!.HitTest(gesture.From));
        // The drag is held back until the ball is within 0.35 of x -2, z -1 on both axes, so the
        // tag is added in the middle of the run.
        WaitForBallAt(play, new Vector2(-2f, -1f));
        cursor.DragAlong(gesture);
        // Other direction tags were on the board from the start, so the new one is looked for by
        // its exact position instead of being expected alone. Its cost of 3 takes the mana from 10
        // to 7.
        Assert.Contains(play.World.FindAllWithTag(SceneTags.TagDirection), t => t.Transform.Position == new Vector3(1f, 0.51f, 0f));
        Assert.Equal(7, play.Mana.mp);
        PassesWithThreeStars(play);
    }

    [Fact]
    public void Level_53_leads_through_the_chain_of_three_bridges()
    {
        var (play, cursor) = Boot(53);
        Assert.Equal(25, play.Mana.mp);
        var overlay = cursor.OverlayAs<TutorialStage53>();
        // The first two conditions hold from the start, since the level's own tag and lift stand
        // right; the lesson is therefore about the bridges alone.
        Assert.True(overlay.condition1 && overlay.condition2);

        var toLift = cursor.GestureEnds(LessonSpots.DragToTheLiftOfLevel53);
        Assert.Same(play.Control.LurmoMoveBridge, play.World.GetSystem<Rollway.Engine.UI.EventSystem>()!.HitTest(toLift.From));
        // Once the gesture's ends have been read, the tip stands over the object to drop on: the
        // lift here, then the first bridge, then the second.
        Assert.Equal(SceneTags.MoveUpDown, cursor.ObjectUnderTip?.Tag);
        cursor.DragAlong(toLift);
        var first = BridgeAt(play, new Vector3(2f, 1.25f, -1f));

        var toFirst = cursor.GestureEnds(LessonSpots.DragToTheFirstBridgeOfLevel53);
        Assert.Same(first, cursor.ObjectUnderTip);
        cursor.DragAlong(toFirst);
        // The result is not needed: the lookup throws when no bridge hangs at that point, so the
        // call works as an assertion.
        BridgeAt(play, new Vector3(3f, 1.25f, -1f));
        Deselect(play, new Vector3(-2f, 0f, -1f));
        cursor.AssertAt(LessonSpots.FirstBridgeOfLevel53, "with the second bridge hanging beyond the first");
        cursor.TapTip();
        Assert.Same(first, play.Control.target);
        cursor.AssertAt(LessonSpots.Rotate, "with the first bridge selected");
        PressAtTip(cursor, play.Control.ButtonRotate, "Rotate");
        // Turning the first bridge carries the one hanging on it. The second swings around (2, -1)
        // in x and z, from (3, -1) to (2, 0), and that completes condition3.
        var second = BridgeAt(play, new Vector3(2f, 1.25f, 0f));
        Assert.True(overlay.condition3);

        var toSecond = cursor.GestureEnds(LessonSpots.DragToTheSecondBridgeOfLevel53);
        Assert.Same(second, cursor.ObjectUnderTip);
        cursor.DragAlong(toSecond);
        var third = BridgeAt(play, new Vector3(3f, 1.25f, 0f));
        Deselect(play, new Vector3(-2f, 0f, -1f));
        cursor.AssertAt(LessonSpots.SecondBridgeOfLevel53, "with the third bridge hanging beyond the second");
        cursor.TapTip();
        Assert.Same(second, play.Control.target);
        cursor.AssertAt(LessonSpots.Rotate, "with the second bridge selected");
        // Two presses are needed here: the third bridge swings around (2, 0) from (3, 0) through
        // (2, 1) to (1, 0).
        PressAtTip(cursor, play.Control.ButtonRotate, "Rotate");
        PressAtTip(cursor, play.Control.ButtonRotate, "Rotate");
        // Reference equality shows that the bridge now at the end is the same one that was dropped
        // at (3, 0), moved by the turns.
        Assert.Same(third, BridgeAt(play, new Vector3(1f, 1.25f, 0f)));
        cursor.AssertAt(LessonSpots.DoneOfLevel53, "with the chain done");
        Assert.True(overlay.condition4);

        var player = new SolutionPlayer(play);
        // These tags lie on the bridges, hence the height of 1.51 instead of the 0.51 used on the
        // board. They steer the ball along the chain and are not part of what the pointer teaches,
        // so it stays at its final spot.
        player.Do(Step("place tag_direction (2,1.51,-1) yaw -90"));
        player.Do(Step("place tag_direction (2,1.51,0) yaw 180"));
        cursor.AssertAt(LessonSpots.DoneOfLevel53, "with the tags on the chain");
        play.Click(play.Control.ButtonPlay);
        PassesWithThreeStars(play);
    }
}
