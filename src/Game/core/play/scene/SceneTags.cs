namespace Rollway.Game.Core.Play;

/// <summary>The object tags placement, selection and retry look for.</summary>
internal static class SceneTags
{
    public const string StageControl = "stage_control";
    public const string Stage = "stage";
    public const string SliderHp = "slider_hp";
    public const string SliderMp = "slider_mp";
    public const string Sound = "sound";
    public const string Main = "main";

    public const string BaseBox = "base_box";
    public const string GrayBox = "gray_box";
    public const string BaseGoal = "base_goal";
    public const string Star = "star";

    public const string MoveBox = "move_box";
    public const string MoveBridge = "move_bridge";
    public const string MoveUpDown = "move_up_down";
    public const string TagDirection = "tag_direction";
    public const string TagLanding = "tag_landing";
    public const string TagJump = "tag_jump";
    public const string TagHp = "tag_hp";
    public const string TagMp = "tag_mp";
    public const string TagStart = "tag_start";

    /// <summary>Probes pass over stars and the goal block as if they were not there.</summary>
    public static bool IsSeeThrough(string tag) => tag == Star || tag == BaseGoal;
}
