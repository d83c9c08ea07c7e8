namespace Rollway.Game.Tests.Levels;

/// <summary>
/// One line per level: how a player solves it along its hint route. Before Play: <c>turns=K</c> (Rotate presses on
/// the start tag), <c>delete (x,y,z)</c> (tap the piece there, press Delete) and <c>place kind (x,y,z) yaw a</c>
/// (drag from the palette onto the support under that point, then tap it and press Rotate until it stands at a).
/// During the run, <c>at (x,z) ...</c> waits until the ball reaches that cell, then places a piece or turns the one
/// standing at (x,y,z) to a new yaw; <c>pass (x,z)</c> only waits for the ball to reach that cell, so that the next
/// move waits for a later visit of its own cell. A line may end in <c>known failing: cause</c>: its run is expected to fail that
/// way until the physics is tuned for it, and the test says so once it passes. A line that ends in
/// <c>goal fails first: cause</c> crosses the goal with stars missing before its end: the goal fails the run there,
/// the ball rolls on, and the later pass takes precedence over that fail.
/// </summary>
public static class LevelSolutionTable
{
    public const string Text = """
        1: turns=0
        2: turns=2
        3: turns=0; place tag_direction (1,0.51,-1) yaw -90
        4: turns=0; delete (-1,1,-1); place tag_direction (0,0.51,-1) yaw -90; place tag_direction (0,0.51,2) yaw 0
        5: turns=0; place tag_direction (2,0.51,-1) yaw -90; place tag_direction (2,0.51,2) yaw 180
        6: turns=0; place tag_direction (4,0.51,-1) yaw -90; place tag_direction (4,0.51,1) yaw -90; place tag_direction (4,0.51,2) yaw 180
        7: turns=0; place tag_direction (2,0.51,-1) yaw -90; place tag_direction (1,0.51,2) yaw 90; place tag_direction (1,0.51,-1) yaw 0
        8: turns=1; place tag_direction (0,0.51,-1) yaw 180; place tag_direction (-1,0.51,-1) yaw -90; place tag_direction (-1,0.51,2) yaw 0; place tag_direction (2,0.51,2) yaw 90
        9: turns=1; place tag_direction (-2,0.51,1) yaw -90; place tag_direction (-2,0.51,2) yaw 0; place tag_direction (1,0.51,2) yaw 90; place tag_direction (1,0.51,0) yaw 0
        10: turns=0; place tag_direction (0,0.51,2) yaw 180; place tag_direction (-1,0.51,2) yaw 90; place tag_direction (-1,0.51,-1) yaw 0; place tag_direction (1,0.51,-1) yaw -90; place tag_direction (1,0.51,2) yaw 0; place tag_direction (2,0.51,2) yaw 90
        11: turns=0; place tag_direction (1,0.51,1) yaw 180; place tag_direction (-2,0.51,1) yaw 90; place tag_direction (-2,0.51,-1) yaw 0; place tag_direction (2,0.51,-1) yaw -90
        12: turns=0; place tag_direction (-2,0.51,-1) yaw 0; place tag_direction (2,0.51,-1) yaw -90; place tag_direction (2,0.51,0) yaw -90; place tag_direction (2,0.51,1) yaw 180; place tag_direction (-2,0.51,1) yaw 90; place tag_direction (-2,0.51,0) yaw 0
        13: turns=0; place tag_direction (-2,0.51,2) yaw 0; place tag_direction (2,0.51,2) yaw 90; place tag_direction (2,0.51,-1) yaw 90; place tag_direction (2,0.51,-2) yaw 180; place tag_direction (-1,0.51,-2) yaw -90; place tag_direction (-1,0.51,0) yaw 0
        14: turns=0; place tag_direction (-2,0.51,-1) yaw 0; place tag_direction (2,0.51,-1) yaw 90; place tag_direction (2,0.51,-2) yaw 180; place tag_direction (1,0.51,-2) yaw -90
        15: turns=3; place tag_direction (2,0.51,-2) yaw -90; place tag_direction (2,0.51,0) yaw 180; place tag_direction (0,0.51,0) yaw -90; place tag_direction (0,0.51,2) yaw 0
        16: turns=3; place tag_direction (2,0.51,-2) yaw -90; place tag_direction (2,0.51,2) yaw 180; place tag_direction (1,0.51,2) yaw 180; place tag_direction (0,0.51,2) yaw 90; place tag_direction (0,0.51,0) yaw 180; place tag_direction (-2,0.51,0) yaw -90
        17: turns=1; place tag_direction (-3,0.51,2) yaw 0; place tag_direction (-1,0.51,2) yaw 0; place tag_direction (1,0.51,2) yaw 90; place tag_direction (1,0.51,-1) yaw 180; place tag_direction (-1,0.51,-1) yaw -90; place tag_direction (-1,0.51,0) yaw 0
        18: turns=0; place tag_direction (2,0.51,-3) yaw -90; place tag_direction (2,0.51,-1) yaw 180; place tag_direction (0,0.51,-1) yaw 180; place tag_direction (-1,0.51,-1) yaw -90; place tag_direction (-1,0.51,2) yaw -180; place tag_direction (-3,0.51,2) yaw 90; place tag_direction (-3,0.51,0) yaw 0
        19: turns=0; place tag_direction (-2,0.51,0) yaw 0
        20: turns=0; place tag_direction (-1,0.51,-2) yaw 0; place tag_direction (2,0.51,-2) yaw -90
        21: turns=0; place tag_direction (2,0.51,-2) yaw -90; place tag_direction (2,0.51,2) yaw 180; place tag_direction (1,0.51,2) yaw 180; place tag_direction (-1,0.51,2) yaw 180; place tag_direction (-2,0.51,2) yaw 90; place tag_direction (-2,0.51,1) yaw 90; place tag_direction (-2,0.51,0) yaw 0
        22: turns=1; place tag_direction (-3,0.51,-2) yaw -90; place tag_direction (-3,0.51,-1) yaw -90; place tag_direction (-3,0.51,2) yaw 0; place tag_direction (1,0.51,2) yaw 0; place tag_direction (3,0.51,2) yaw 90; place tag_direction (3,0.51,1) yaw 90; place tag_direction (3,0.51,-2) yaw 180; place tag_direction (1,0.51,-2) yaw -90; place tag_direction (1,0.51,-1) yaw 180; place tag_direction (0,0.51,-1) yaw -90
        23: turns=1; place tag_direction (-2,0.51,-1) yaw -90; place tag_direction (-2,0.51,0) yaw -90; place tag_direction (-2,0.51,1) yaw -90; place tag_direction (-2,0.51,2) yaw 0; place tag_direction (2,0.51,2) yaw 90
        24: turns=3; place tag_direction (-2,0.51,-3) yaw 0; place tag_direction (-1,0.51,-3) yaw 0; place tag_direction (0,0.51,-3) yaw -90; place tag_direction (0,0.51,3) yaw 0; place tag_direction (3,0.51,3) yaw 90; place tag_direction (3,0.51,0) yaw 180; goal fails first: the ball crosses the goal at (0,0) at 11.7 along +z with 1 of 3 stars, rolls on for the other two and re-enters it, and the pass wins over the fail
        25: turns=0; at (-1,0) turn (1,0.51,1) yaw 0
        26: turns=3; place tag_direction (1,0.51,0) yaw 90; place tag_direction (1,0.51,-1) yaw 180; place tag_direction (-2,0.51,-1) yaw -90; place tag_direction (-2,0.51,1) yaw 0; place tag_direction (1,0.51,1) yaw 90; at (-2,0) turn (1,0.51,0) yaw 0
        27: turns=0; at (-2,-1) place tag_direction (1,0.51,0) yaw 0
        28: turns=0; place tag_direction (-1,0.51,1) yaw 0; place tag_direction (1,0.51,1) yaw 90; place tag_direction (1,0.51,-1) yaw 180; place tag_direction (-1,0.51,-1) yaw -90; at (0,-1) place tag_direction (1,0.51,0) yaw 0
        29: turns=0; place tag_direction (-1,0.51,1) yaw 0; place tag_direction (1,0.51,1) yaw 90; place tag_direction (1,0.51,-1) yaw 180; place tag_direction (-1,0.51,-1) yaw -90; at (0,-1) place tag_direction (1,0.51,0) yaw 180
        30: turns=2; place tag_direction (-2,0.51,0) yaw -90; place tag_direction (-2,0.51,1) yaw 0; place tag_direction (3,0.51,1) yaw 90; place tag_direction (1,0.51,1) yaw 0; place tag_direction (3,0.51,-1) yaw 180; place tag_direction (1,0.51,-1) yaw -90; at (3,0) place tag_direction (2,0.51,1) yaw 90
        31: turns=2; place tag_direction (-2,0.51,-1) yaw -90; place tag_direction (-2,0.51,2) yaw 0; place tag_direction (2,0.51,2) yaw 90; place tag_direction (2,0.51,1) yaw 180; place tag_direction (1,0.51,1) yaw 180; place tag_direction (-1,0.51,1) yaw 90; place tag_direction (-1,0.51,0) yaw 0
        32: turns=3; place tag_direction (-2,0.51,-2) yaw 0; place tag_direction (0,0.51,-2) yaw -90; place tag_direction (0,0.51,2) yaw 0; place tag_direction (2,0.51,2) yaw 90
        33: turns=0; place tag_direction (1,0.51,0) yaw 90; place tag_direction (1,0.51,-1) yaw 180; place tag_direction (-1,0.51,-1) yaw -90; place tag_direction (-1,0.51,1) yaw 0; place tag_direction (1,0.51,1) yaw 90; at (0,-1) turn (1,0.51,0) yaw 0
        34: turns=0; place tag_direction (3,0.51,-2) yaw -90; place tag_direction (3,0.51,2) yaw 180; place tag_direction (0,0.51,2) yaw 180; place tag_direction (-3,0.51,2) yaw 90; place tag_direction (-3,0.51,0) yaw 0
        35: turns=0; place tag_direction (-1,0.51,0) yaw 90; place tag_direction (-1,0.51,-1) yaw 0; place tag_direction (3,0.51,-1) yaw -90; place tag_direction (3,0.51,1) yaw 180; place tag_direction (2,0.51,1) yaw 180; place tag_direction (-1,0.51,1) yaw 90; at (3,0) turn (-1,0.51,0) yaw 0
        """;

    public static IEnumerable<string> Lines =>
        (Text + "\n" + File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Levels", "level-solutions.txt")))
        .Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#'));
}
