using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Play.Placement;

namespace Rollway.Game.Core.Play.Scene;

public static partial class ObjectTemplates
{
    /// <summary>The direction tag's tagged part stands turned by this yaw against its piece root.</summary>
    public const float DirectionPartYaw = 180f;

    /// <summary>The lift's tagged part stands turned by this yaw against its piece root.</summary>
    public const float LiftPartYaw = 270f;

    /// <summary>A piece's template, built the way its kind is made; its name, tag and mark come from its row.</summary>
    private static GameObject BuildPiece(World world, PieceFacts piece) => piece.Kind switch
    {
        PieceKind.MoveBox => BuildBlock<MoveBox>(world, piece, Vector3.One, PieceTuning.BoxVolumeSize, PieceTuning.BoxVolumeCenter, out _),
        PieceKind.MoveBridge => BuildMoveBridge(world, piece),
        PieceKind.MoveUpDown => BuildMoveUpDown(world, piece),
        PieceKind.TagDirection => BuildTagDirection(world, piece),
        PieceKind.TagLanding => BuildFloorTag<TagLanding>(world, piece),
        PieceKind.TagJump => BuildFloorTag<TagJump>(world, piece),
        PieceKind.TagHp => BuildFloorTag<TagHp>(world, piece),
        PieceKind.TagMp => BuildFloorTag<TagMp>(world, piece),
        _ => throw new ArgumentOutOfRangeException(nameof(piece), piece.Kind, "no template maker for this piece"),
    };

    private static GameObject TaggedPart(World world, GameObject root, string tag, float yaw = 0f)
    {
        var part = Child(world, root, root.Name + " Part", tag, yaw);
        part.AddComponent<MoveCostCalc>();
        return part;
    }

    /// <summary>A bridge: a block piece with a ray-only skirt under its slab that placement probes meet.</summary>
    private static GameObject BuildMoveBridge(World world, PieceFacts piece)
    {
        var root = BuildBlock<MoveBridge>(world, piece, PieceTuning.BridgeSlabSize, PieceTuning.BridgeVolumeSize, PieceTuning.BridgeVolumeCenter, out var part);
        Volume(part, PieceTuning.BridgeProbeSize, PieceTuning.BridgeProbeCenter, takesRays: true).RaycastOnly = true;
        return root;
    }

    /// <summary>
    /// A block piece (box or bridge): a solid slab of <paramref name="size"/> with its trigger volume, and its
    /// component on its tagged part <paramref name="part"/>.
    /// </summary>
    private static GameObject BuildBlock<T>(World world, PieceFacts piece, Vector3 size, Vector3 volumeSize, Vector3 volumeCenter,
        out GameObject part)
        where T : Component, new()
    {
        var root = Root(world, piece.Name);
        part = TaggedPart(world, root, piece.Tag);
        Solid(part, size);
        Volume(part, volumeSize, volumeCenter, takesRays: false);
        Look(part, Shape.Box, PieceColor, size, outline: true);
        part.AddComponent<T>();
        return root;
    }

    /// <summary>
    /// The lift: its tagged part (yaw 270) lets the ball climb along the part's local −z, which is the root's +x;
    /// the ramp (solid, and the look the selection colours through the part's unseen mesh) is turned back by 90 so
    /// its wedge rises along the root's +x. The part's volume takes the taps and drags.
    /// </summary>
    private static GameObject BuildMoveUpDown(World world, PieceFacts piece)
    {
        var root = Root(world, piece.Name);
        var part = TaggedPart(world, root, piece.Tag, LiftPartYaw);
        Volume(part, PieceTuning.LiftVolumeSize, PieceTuning.LiftVolumeCenter, takesRays: true);
        var holder = Look(part, Shape.Ramp, PieceColor);
        holder.Visible = false;
        part.AddComponent<MoveUpDown>();

        var ramp = Child(world, part, "Ramp", yaw: 360f - LiftPartYaw);
        ramp.AddComponent(new RampCollider { Size = Vector3.One, IgnoreRaycast = true, Friction = PieceTuning.BlockFriction });
        Look(ramp, Shape.Ramp, PieceColor, outline: true);
        ramp.AddComponent(new ColorFollower { source = holder });
        return root;
    }

    /// <summary>The direction tag: its tagged part (yaw 180) sends the ball along the part's local −x, the root's +x, where the arrow points.</summary>
    private static GameObject BuildTagDirection(World world, PieceFacts piece)
    {
        var root = Root(world, piece.Name);
        var part = TaggedPart(world, root, piece.Tag, DirectionPartYaw);
        var holder = FloorTagPart(part, TagColor, Mark.None);
        holder.Visible = false;
        part.AddComponent<TagDirection>();

        var arrow = Child(world, part, "Arrow", yaw: 360f - DirectionPartYaw);
        Look(arrow, Shape.Tile, TagColor, mark: piece.Mark);
        arrow.AddComponent(new ColorFollower { source = holder });
        return root;
    }

    private static GameObject BuildFloorTag<T>(World world, PieceFacts piece) where T : Component, new()
    {
        var root = Root(world, piece.Name);
        var part = TaggedPart(world, root, piece.Tag);
        FloorTagPart(part, TagColor, piece.Mark);
        part.AddComponent<T>();
        return root;
    }

    /// <summary>
    /// A floor tag's part: its look, its tall volume that meets the ball (rays pass through it), and a thin tile on
    /// the floor that takes the taps and probes, so a tag hides no more of the cells behind it than a flat tag would.
    /// </summary>
    private static MeshRenderer FloorTagPart(GameObject part, Color color, Mark mark)
    {
        Volume(part, PieceTuning.TagVolumeSize, PieceTuning.TagVolumeCenter, takesRays: false);
        var tile = Volume(part, PieceTuning.TagTileSize, Vector3.Zero, takesRays: true);
        tile.RaycastOnly = true;
        part.AddComponent(new TagTarget { target = part });
        return Look(part, Shape.Tile, color, mark: mark);
    }

    /// <summary>
    /// A see-through look of a piece at its root's yaw, without colliders (drag previews and hint objects): a lift's
    /// ramp rises along the root's local +x, the way it climbs, and a tag's arrow points that way, the way it sends the ball.
    /// </summary>
    private static GameObject SeeThroughLook(World world, PieceFacts piece, string suffix, Color color)
    {
        var root = Root(world, piece.Name + suffix);
        switch (piece.Shape)
        {
            case Shape.Slab:
                Look(root, Shape.Box, color, PieceTuning.BridgeSlabSize, outline: true);
                break;
            case Shape.Tile:
                Look(root, Shape.Tile, color, mark: piece.Mark);
                break;
            default:
                Look(root, piece.Shape, color, outline: true);
                break;
        }
        return root;
    }
}
