using Rollway.Engine;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Play.Run;

namespace Rollway.Game.Core.Shared;

/// <summary>Every object tag the game looks objects up by or tells them apart by, in the play scene and the shell.</summary>
public static class SceneTags
{
    public const string Main = "main";
    public const string StageControl = "stage_control";
    public const string Stage = "stage";
    public const string Sound = "sound";
    public const string SliderHp = "slider_hp";
    public const string SliderMp = "slider_mp";
    public const string MainCamera = Camera.MainCameraTag;
    public const string QuitDialog = "panel_quit";
    public const string UpdateDialog = "panel_update";

    public const string Ball = "ball";
    public const string BallTrigger = "ball_trigger";

    public const string BaseBox = "base_box";
    public const string GrayBox = "gray_box";
    public const string BaseGoal = "base_goal";
    public const string Star = "star";
    public const string TagStart = "tag_start";

    // The pieces' tags; the piece catalog gives each piece its own.
    public const string MoveBox = "move_box";
    public const string MoveBridge = "move_bridge";
    public const string MoveUpDown = "move_up_down";
    public const string TagDirection = "tag_direction";
    public const string TagLanding = "tag_landing";
    public const string TagJump = "tag_jump";
    public const string TagHp = "tag_hp";
    public const string TagMp = "tag_mp";

    /// <summary>Probes pass over stars and the goal block as if they were not there.</summary>
    public static bool IsSeeThrough(string tag) => tag == Star || tag == BaseGoal;
}
