using System.Globalization;

namespace Rollway.Game.Core.Shared;

/// <summary>
/// Resource paths of the templates: the levels, the run's objects, the board blocks, the goal's bursts, and the
/// rules by which a piece's tag names its template, its drag preview and its hint object.
/// </summary>
public static class ObjectPaths
{
    /// <summary>A level's template is this followed by the level number in decimal.</summary>
    public const string LevelPrefix = "Stages/stage";

    public const string ObjectPrefix = "Objects/";
    public const string PiecePrefix = "Pieces/";
    public const string PreviewSuffix = "_preview";
    public const string HintSuffix = "_on";

    public const string Ball = ObjectPrefix + "ball";
    public const string Star = ObjectPrefix + "star";
    public const string StarEffect = ObjectPrefix + "star_effect";
    public const string TagStart = ObjectPrefix + "tag_start";
    public const string MpObject = ObjectPrefix + "MPObject";
    public const string Cost = ObjectPrefix + "Cost";

    public const string BaseBox = ObjectPrefix + "base_box";
    public const string GrayBox = ObjectPrefix + "gray_box";
    public const string BaseGoal = ObjectPrefix + "base_goal";

    /// <summary>The goal's particle bursts, one per world, in the order the goal block holds them.</summary>
    public const string ParticleMilk = ObjectPrefix + "particle_milk";
    public const string ParticleGreentea = ObjectPrefix + "particle_greentea";
    public const string ParticleStrawberry = ObjectPrefix + "particle_strawberry";
    public const string ParticleWhite = ObjectPrefix + "particle_white";
    public const string ParticleCoffee = ObjectPrefix + "particle_coffee";
    public const string ParticleDark = ObjectPrefix + "particle_dark";

    /// <summary>The template of level <paramref name="number"/>: "Stages/stage" + number.</summary>
    public static string Level(int number) => LevelPrefix + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>An object template by name: "Objects/" + name (hint objects are found this way by their kind).</summary>
    public static string Object(string name) => ObjectPrefix + name;

    /// <summary>The template of the piece tagged <paramref name="tag"/>: "Pieces/" + tag.</summary>
    public static string Piece(string tag) => PiecePrefix + tag;

    /// <summary>The drag preview of a piece template ("Pieces/move_box" → "Pieces/move_box_preview").</summary>
    public static string PreviewOf(string piecePath) => piecePath + PreviewSuffix;

    /// <summary>The kind of hint object that shows where a piece tagged <paramref name="tag"/> goes ("move_box" → "move_box_on").</summary>
    public static string HintKindOf(string tag) => tag + HintSuffix;
}
