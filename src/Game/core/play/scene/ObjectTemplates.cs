using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Scene;

/// <summary>
/// The "Objects/..." templates (<see cref="ObjectPaths"/>) and, for every piece of the <see cref="PieceCatalog"/>,
/// its template, its drag preview and its hint object. A piece template is a piece root at yaw 0 with its tagged
/// part at the same position: the part carries the piece's tag, its <see cref="Placement.MoveCostCalc"/>, its trigger volume
/// and its component; the direction tag's part stands turned by 180 against the root, the lift's by 270.
/// Previews and hint objects are see-through looks without colliders.
/// </summary>
public static partial class ObjectTemplates
{
    public static readonly Color BallColor = new(0.95f, 0.45f, 0.2f);
    public static readonly Color StarColor = new(1f, 0.85f, 0.2f);
    public static readonly Color PieceColor = new(0.55f, 0.78f, 0.95f);
    public static readonly Color TagColor = new(0.3f, 0.55f, 0.95f);
    public static readonly Color StartColor = new(0.35f, 0.8f, 0.45f);
    public static readonly Color PreviewColor = new(1f, 1f, 1f, 0.45f);
    public static readonly Color HintColor = new(1f, 0.9f, 0.3f, 0.5f);

    /// <summary>Registers every template path with its builder; a template is built on first use.</summary>
    public static void Register(World world)
    {
        var t = world.Templates;
        t.Register(ObjectPaths.Ball, BuildBall);
        t.Register(ObjectPaths.Star, BuildStar);
        t.Register(ObjectPaths.StarEffect, BuildStarEffect);
        t.Register(ObjectPaths.TagStart, BuildTagStart);
        t.Register(ObjectPaths.MpObject, w => Root(w, "MPObject"));
        t.Register(ObjectPaths.Cost, BuildCost);

        t.Register(ObjectPaths.BaseBox, BuildBaseBox);
        t.Register(ObjectPaths.GrayBox, BuildGrayBox);
        t.Register(ObjectPaths.BaseGoal, BuildBaseGoal);
        foreach (var (path, palette) in GoalBursts) t.Register(path, w => BuildBurst(w, palette));

        foreach (var piece in PieceCatalog.All)
        {
            t.Register(piece.TemplatePath, w => BuildPiece(w, piece));
            t.Register(piece.PreviewPath, w => SeeThroughLook(w, piece, " Preview", PreviewColor));
            // Hint objects: see-through looks of a piece standing at the hint's yaw; no colliders, so taps and drags pass through.
            if (piece.HintKind is { } hint) t.Register(ObjectPaths.Object(hint), w => SeeThroughLook(w, piece, " Hint", HintColor));
        }
    }

    private static GameObject Root(World world, string name, string tag = "")
    {
        var t = GameObject.CreateTemplate(world, name);
        t.Tag = tag;
        return t;
    }

    private static GameObject Child(World world, GameObject parent, string name, string tag = "", float yaw = 0f)
    {
        var c = new GameObject(world, name, parent.Transform, tag);
        if (yaw != 0f) c.Transform.LocalRotation = Angles.Euler(0f, yaw, 0f);
        return c;
    }

    private static MeshRenderer Look(GameObject obj, Shape shape, Color color, Vector3? size = null, Mark mark = Mark.None, bool outline = false)
    {
        return obj.AddComponent(new MeshRenderer
        {
            Shape = shape,
            Color = color,
            Size = size ?? Vector3.One,
            Mark = mark,
            Outline = outline,
            Transparent = color.A < 1f,
        });
    }

    private static BoxCollider Solid(GameObject obj, Vector3 size, Vector3? center = null) =>
        obj.AddComponent(new BoxCollider { Size = size, Center = center ?? Vector3.Zero, Friction = PieceTuning.BlockFriction });

    private static BoxCollider Volume(GameObject obj, Vector3 size, Vector3 center, bool takesRays) =>
        obj.AddComponent(new BoxCollider { Size = size, Center = center, IsTrigger = true, IgnoreRaycast = !takesRays });
}
