using System.Numerics;

namespace Rollway.Game.Core.Play.Pieces;

/// <summary>
/// The physical tuning shared by every level: the ball's body and volumes, and the trigger volumes of pieces,
/// tags, stars and the goal. One set of values serves all levels.
/// </summary>
public static class PieceTuning
{
    /// <summary>The ball's solid radius: a ball made 0.39 above a start tag (0.01 over a top face) rests on that face.</summary>
    public const float BallRadius = 0.4f;

    /// <summary>
    /// The trigger part's radius. Smaller than the ball so only the part near the centre line meets the volumes:
    /// together with <see cref="TagHalfWidth"/> the ball meets a tag 0.65 before the tag's centre, so after the
    /// 0.5 units the tags count it lies within 0.15 of the centre, inside the 0.2 and 0.3 windows, and the volume is
    /// long enough (1.3) for the two steps inside it that a ball at 20 needs.
    /// </summary>
    public const float BallTriggerRadius = 0.3f;

    public const float BallMass = 1f;

    /// <summary>
    /// The physics engine's own gravity acts on the ball under the game's extra gravity (20, or 3.5 while a lift lets
    /// it climb).
    /// </summary>
    public const bool BallUsesEngineGravity = true;

    /// <summary>
    /// The engine's gravity in board units (a unit is a cell): 34 in flight and on the board with the extra gravity,
    /// 17.5 while climbing. A ball leaves a lift's crest at 45° with what the climb left it, so this sets how far the
    /// levels' crossings carry it. Chosen by playing every level's hinted route with values from 9.81 to 15 (the
    /// outcomes turn on hundredths of a unit, so the choice is narrow):
    /// - 9.81: flights run long. A ball met a lift at 11.7 and passed the star 1.8 high one and a half cells beyond
    ///   the crest 0.03 out of reach (level 48), landed beyond the tag that had to turn it (51), and one that climbed
    ///   two stacked lifts at 14.1 flew over the tag two cells on (61).
    /// - 11 to 13.75: a ball met a lift at 14 and fell short of the box two cells on, lost its health on the box's
    ///   edge (49).
    /// - 14.25 and above: after two stacked lifts a ball no longer got over the third (55); from 14.5 also level 48,
    ///   from 15 levels 47 and 50 fall short.
    /// With it a ball needs more than the launch speed 6 to get over a lift; every route speeds the ball up first.
    /// </summary>
    public static readonly Vector3 EngineGravity = new(0f, -14f, 0f);

    /// <summary>Grip of the ball: enough to roll (not slide) up a 45° lift and to settle a boost's slip within about a cell.</summary>
    public const float BallFriction = 0.5f;

    /// <summary>Grip of blocks and pieces (a contact takes the larger of its two sides).</summary>
    public const float BlockFriction = 0.5f;

    /// <summary>
    /// How far the ball may sink into a gap and still roll out over the far edge: while its centre stays half its
    /// radius above a block's top face it is carried onto the face. Many boards leave single cells empty (stars
    /// hang over them) for the ball to cross; a sharp far edge threw a ball at 12.5 back up at 5 and cut it to 8,
    /// so after two or three gaps it fell into the next one. A ball too slow to clear the gap sinks deeper and
    /// still meets the edge.
    /// </summary>
    public const float BallTopEdgeLanding = 0.5f;

    /// <summary>Half the width of a floor tag's volume across its cell.</summary>
    public const float TagHalfWidth = 0.35f;

    /// <summary>A floor tag's volume: from its tile up past the ball's centre (the ball's centre rides 0.39 above the tile).</summary>
    public static readonly Vector3 TagVolumeSize = new(2 * TagHalfWidth, 0.8f, 2 * TagHalfWidth);
    public static readonly Vector3 TagVolumeCenter = new(0f, 0.4f, 0f);

    /// <summary>The thin tile of a floor tag that taps and probes meet (the start tag's is the same).</summary>
    public static readonly Vector3 TagTileSize = new(0.9f, 0.1f, 0.9f);

    /// <summary>A box's volume: its cube and the space a ball rolling on it takes up.</summary>
    public static readonly Vector3 BoxVolumeSize = new(1f, 1.6f, 1f);
    public static readonly Vector3 BoxVolumeCenter = new(0f, 0.3f, 0f);

    /// <summary>A bridge (a half-height slab, top flush with a block's top at its height): slab and the ball on it.</summary>
    public static readonly Vector3 BridgeSlabSize = new(1f, 0.5f, 1f);
    public static readonly Vector3 BridgeVolumeSize = new(1f, 1.3f, 1f);
    public static readonly Vector3 BridgeVolumeCenter = new(0f, 0.4f, 0f);

    /// <summary>
    /// A bridge's ray-only skirt: the slab and a little below it. Placement probes sideways from a neighbour's
    /// reference point, which for a bridge or a lift lies on the slab's bottom face; a probe along that face would
    /// graze a bridge beside it and miss it, and a second bridge would be hung into the first.
    /// </summary>
    public static readonly Vector3 BridgeProbeSize = new(1f, 0.6f, 1f);
    public static readonly Vector3 BridgeProbeCenter = new(0f, -0.05f, 0f);

    /// <summary>A lift's volume: the ramp's cell and the ball riding up its slope.</summary>
    public static readonly Vector3 LiftVolumeSize = new(1f, 1.8f, 1f);
    public static readonly Vector3 LiftVolumeCenter = new(0f, 0.4f, 0f);

    /// <summary>
    /// The goal's volume: the block's top face and 0.7 above it, the full width of its cell. A ball rolling onto the
    /// goal meets it as it reaches the cell's edge, and one rolling along a neighbouring cell (1 from the goal's
    /// centre) does not; a ball dropping onto a lower goal meets it while still 0.6 above the face, before the
    /// landing, so the goal's surface tag spares it the landing damage. A lift met from the side turns a ball into
    /// the goal's cell across its corner (level 94: turned aside by 1.3 from 6, it passed 0.83 from the goal's
    /// centre, which a volume 0.8 wide missed by 0.13).
    /// </summary>
    public static readonly Vector3 GoalVolumeSize = new(1f, 0.9f, 1f);
    public static readonly Vector3 GoalVolumeCenter = new(0f, 0.6f, 0f);

    /// <summary>
    /// The goal's solid: the block's upper part, its top face where the block's is. A ball that passes under a goal
    /// at layer 2 and climbs the lift beside it (levels 66 to 68) met the block's lower edge with its top on the
    /// ramp's first half unit and stopped dead; the lower part of the block is left to the look.
    /// </summary>
    public static readonly Vector3 GoalSolidSize = new(1f, 0.8f, 1f);
    public static readonly Vector3 GoalSolidCenter = new(0f, 0.1f, 0f);

    public const float StarRadius = 0.3f;
}
