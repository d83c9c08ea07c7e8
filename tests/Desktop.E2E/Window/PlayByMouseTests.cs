using Xunit.Abstractions;

namespace Rollway.Desktop.E2E.Window;

/// <summary>
/// Levels played with the mouse in the real window, from the menu to the result scene. The same moves are made
/// headless first on the same scenes: that gives the screen points of the buttons and the board and what each
/// move must show, so the test follows the layout, and shows the moves pass the level there too. In the window
/// each move is made again until the game shows its effect.
/// </summary>
public sealed class PlayByMouseTests(ITestOutputHelper output)
{
    [Fact]
    public void Level_one_is_played_from_the_menu_to_the_result_scene()
    {
        var rehearsal = new HeadlessRehearsal(reachedLevel: 1);
        var milk = rehearsal.OpenWorldMilk(showing: 1);
        var level = rehearsal.OpenLevel(1);
        var play = rehearsal.PressPlay();
        var star = rehearsal.ResultStar();

        using var window = WindowPlayer.Start(reachedLevel: 1, output);
        window.Click(milk);
        window.Click(level);
        window.Click(play);
        window.WaitFor(star);
    }

    [Fact]
    public void Level_three_is_built_with_a_dragged_tag_turned_once_and_passed()
    {
        var rehearsal = new HeadlessRehearsal(reachedLevel: 3);
        var milk = rehearsal.OpenWorldMilk(showing: 3);
        var level = rehearsal.OpenLevel(3);
        var drag = rehearsal.DragDirectionTagOnto(HeadlessRehearsal.LevelThreeCorner);
        var rotate = rehearsal.PressRotate();
        var play = rehearsal.PressPlay();
        var star = rehearsal.ResultStar();

        using var window = WindowPlayer.Start(reachedLevel: 3, output);
        window.Click(milk);
        window.Click(level);
        window.Drag(drag);
        window.Click(rotate);
        window.Click(play);
        window.WaitFor(star);
    }

    [Fact]
    public void Level_three_is_played_where_its_tutorial_cursor_points()
    {
        var rehearsal = new HeadlessRehearsal(reachedLevel: 3);
        var milk = rehearsal.OpenWorldMilk(showing: 3);
        var level = rehearsal.OpenLevel(3);
        var (dragShown, drag) = rehearsal.FollowTheCursorsDrag();
        var (rotateShown, rotate) = rehearsal.PressWhereTheCursorPoints(rehearsal.Rotate);
        var (playShown, play) = rehearsal.PressWhereTheCursorPoints(rehearsal.Play);
        var star = rehearsal.ResultStar();

        using var window = WindowPlayer.Start(reachedLevel: 3, output);
        window.Click(milk);
        window.Click(level);
        window.WaitFor(dragShown);
        window.Drag(drag);
        window.WaitFor(rotateShown);
        window.Click(rotate);
        window.WaitFor(playShown);
        window.Click(play);
        window.WaitFor(star);
    }
}
