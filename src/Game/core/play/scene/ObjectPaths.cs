namespace Rollway.Game.Core.Play;

/// <summary>Resource paths of the run's object templates, the board blocks, the hint objects and the palette's pieces.</summary>
public static class ObjectPaths
{
    public const string Ball = "Objects/ball";
    public const string Star = "Objects/star";
    public const string StarEffect = "Objects/star_effect";
    public const string TagStart = "Objects/tag_start";
    public const string MpObject = "Objects/MPObject";
    public const string Cost = "Objects/Cost";

    public const string BaseBox = "Objects/base_box";
    public const string GrayBox = "Objects/gray_box";
    public const string BaseGoal = "Objects/base_goal";

    /// <summary>The goal's particle bursts, one per world, in the order the goal block holds them.</summary>
    public const string ParticleMilk = "Objects/particle_milk";
    public const string ParticleGreentea = "Objects/particle_greentea";
    public const string ParticleStrawberry = "Objects/particle_strawberry";
    public const string ParticleWhite = "Objects/particle_white";
    public const string ParticleCoffee = "Objects/particle_coffee";
    public const string ParticleDark = "Objects/particle_dark";

    public const string HintTagDirection = "Objects/tag_direction_on";
    public const string HintMoveBox = "Objects/move_box_on";
    public const string HintMoveBridge = "Objects/move_bridge_on";
    public const string HintMoveUpDown = "Objects/move_up_down_on";
}

/// <summary>Resource paths of the palette's piece templates and their drag previews.</summary>
public static class PiecePaths
{
    public const string MoveBox = "Pieces/move_box";
    public const string MoveUpDown = "Pieces/move_up_down";
    public const string MoveBridge = "Pieces/move_bridge";
    public const string TagDirection = "Pieces/tag_direction";
    public const string TagLanding = "Pieces/tag_landing";
    public const string TagJump = "Pieces/tag_jump";
    public const string TagHp = "Pieces/tag_hp";
    public const string TagMp = "Pieces/tag_mp";

    public const string PreviewSuffix = "_preview";

    /// <summary>The preview template path of a piece path ("Pieces/move_box" → "Pieces/move_box_preview").</summary>
    public static string PreviewOf(string piecePath) => piecePath + PreviewSuffix;

    /// <summary>The eight pieces in palette order: box, lift, bridge, direction, landing, jump, heal, mana tag.</summary>
    public static readonly IReadOnlyList<string> InPaletteOrder = new[]
    {
        MoveBox, MoveUpDown, MoveBridge, TagDirection, TagLanding, TagJump, TagHp, TagMp,
    };
}
