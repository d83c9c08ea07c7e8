using System.Numerics;

namespace Rollway.Game.Levels;

/// <summary>
/// One hint object: made from "Objects/" + <see cref="Kind"/> at <see cref="Position"/>, turned by
/// <see cref="Yaw"/> degrees about the vertical axis; it shows how the piece placed there must stand.
/// </summary>
public sealed record HintObject(string Kind, Vector3 Position, float Yaw)
{
    public const string TagDirectionOn = "tag_direction_on";
    public const string MoveBoxOn = "move_box_on";
    public const string MoveBridgeOn = "move_bridge_on";
    public const string MoveUpDownOn = "move_up_down_on";

    public static readonly IReadOnlyList<string> Kinds = new[] { TagDirectionOn, MoveBoxOn, MoveBridgeOn, MoveUpDownOn };

    public string TemplatePath => TemplatePathOf(Kind);

    /// <summary>The template path of a hint kind: "Objects/" + kind.</summary>
    public static string TemplatePathOf(string kind) => "Objects/" + kind;
}
