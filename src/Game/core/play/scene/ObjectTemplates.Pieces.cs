using System.Numerics;
using Rollway.Engine;

namespace Rollway.Game.Core.Play;

public static partial class ObjectTemplates
{
    /// <summary>The direction tag's tagged part stands turned by this yaw against its piece root.</summary>
    public const float DirectionPartYaw = 180f;

    /// <summary>The lift's tagged part stands turned by this yaw against its piece root.</summary>
    public const float LiftPartYaw = 270f;

    private static GameObject TaggedPart(World world, GameObject root, string tag, float yaw = 0f)
    {
        var part = Child(world, root, root.Name + " Part", tag, yaw);
        part.AddComponent<MoveCostCalc>();
        return part;
    }

    private static GameObject BuildMoveBox(World world) =>
        BuildBlock<MoveBox>(world, "Box", SceneTags.MoveBox, Vector3.One, PieceTuning.BoxVolumeSize, PieceTuning.BoxVolumeCenter, out _);

    /// <summary>A bridge: a block piece with a ray-only skirt under its slab that placement probes meet.</summary>
    private static GameObject BuildMoveBridge(World world)
    {
        var root = BuildBlock<MoveBridge>(world, "Bridge", SceneTags.MoveBridge, PieceTuning.BridgeSlabSize,
            PieceTuning.BridgeVolumeSize, PieceTuning.BridgeVolumeCenter, out var part);
        Volume(part, PieceTuning.BridgeProbeSize, PieceTuning.BridgeProbeCenter, takesRays: true).RaycastOnly = true;
        return root;
    }

    /// <summary>A block piece (box or bridge): a solid slab of <paramref name="size"/> with its trigger volume, and its component.</summary>
    private static GameObject BuildBlock<T>(World world, string name, string tag, Vector3 size, Vector3 volumeSize, Vector3 volumeCenter,
        out GameObject part)
        where T : Component, new()
    {
        var root = Root(world, name);
        part = TaggedPart(world, root, tag);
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
    private static GameObject BuildMoveUpDown(World world)
    {
        var root = Root(world, "Lift");
        var part = TaggedPart(world, root, SceneTags.MoveUpDown, LiftPartYaw);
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
    private static GameObject BuildTagDirection(World world)
    {
        var root = Root(world, "Direction Tag");
        var part = TaggedPart(world, root, SceneTags.TagDirection, DirectionPartYaw);
        var holder = FloorTagPart(part, TagColor, null);
        holder.Visible = false;
        part.AddComponent<TagDirection>();

        var arrow = Child(world, part, "Arrow", yaw: 360f - DirectionPartYaw);
        Look(arrow, Shape.Tile, TagColor, decoration: "arrow");
        arrow.AddComponent(new ColorFollower { source = holder });
        return root;
    }

    private static GameObject BuildFloorTag<T>(World world, string name, string tag, string decoration) where T : Component, new()
    {
        var root = Root(world, name);
        var part = TaggedPart(world, root, tag);
        FloorTagPart(part, TagColor, decoration);
        part.AddComponent<T>();
        return root;
    }

    /// <summary>
    /// A floor tag's part: its look, its tall volume that meets the ball (rays pass through it), and a thin tile on
    /// the floor that takes the taps and probes, so a tag hides no more of the cells behind it than a flat tag would.
    /// </summary>
    private static MeshRenderer FloorTagPart(GameObject part, Color color, string? decoration)
    {
        Volume(part, PieceTuning.TagVolumeSize, PieceTuning.TagVolumeCenter, takesRays: false);
        var tile = Volume(part, PieceTuning.TagTileSize, Vector3.Zero, takesRays: true);
        tile.RaycastOnly = true;
        part.AddComponent(new TagTarget { target = part });
        return Look(part, Shape.Tile, color, decoration: decoration);
    }

    private static GameObject BoxLook(World world, string name, Color color)
    {
        var root = Root(world, name);
        Look(root, Shape.Box, color, outline: true);
        return root;
    }

    private static GameObject BridgeLook(World world, string name, Color color)
    {
        var root = Root(world, name);
        Look(root, Shape.Box, color, PieceTuning.BridgeSlabSize, outline: true);
        return root;
    }

    /// <summary>A lift's look at its root's yaw: the ramp rises along the root's local +x, the way the lift climbs.</summary>
    private static GameObject LiftLook(World world, string name, Color color)
    {
        var root = Root(world, name);
        Look(root, Shape.Ramp, color, outline: true);
        return root;
    }

    /// <summary>A tag's look at its root's yaw: the arrow points along the root's local +x, the way the tag sends the ball.</summary>
    private static GameObject TileLook(World world, string name, Color color, string decoration)
    {
        var root = Root(world, name);
        Look(root, Shape.Tile, color, decoration: decoration);
        return root;
    }
}
