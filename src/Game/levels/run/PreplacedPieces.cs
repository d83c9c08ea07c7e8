using Rollway.Engine;
using Rollway.Game.Core.Play.Placement;
using Rollway.Game.Core.Shared;
using Rollway.Game.Levels.Record;

namespace Rollway.Game.Levels.Run;

/// <summary>
/// Lays a level template's pre-placed pieces when the level instance is created, before any start-up of
/// the instance runs, and links each into the piece tree on its support, as a drop before the run would.
/// A base box among them is a block of the board the template supplies: a piece on it stands as on any base box.
/// Each root is named by its role, by which tutorial overlays find them ("del_object", "object1" ...).
/// </summary>
public sealed class PreplacedPieces : Component
{
    /// <summary>The pieces in laying order (supports before what stands on them); set on the template.</summary>
    public List<PreplacedPiece> pieces = new();

    private Dictionary<string, GameObject> _roots = new();

    protected override void OnCloned(Component source) => _roots = new Dictionary<string, GameObject>();

    protected override void Awake()
    {
        var container = Transform.Parent ?? Transform;
        foreach (var piece in pieces)
        {
            var root = World.Instantiate(World.Templates.Get(piece.Template), container.TransformPoint(piece.Position),
                container.Rotation * Angles.Euler(0f, piece.Yaw, 0f), container);
            root.Name = piece.Role;
            _roots[piece.Role] = root;
            var node = root.GetComponentInChildren<MoveCostCalc>();
            if (node == null)
            {
                if (!root.CompareTag(SceneTags.BaseBox))
                    World.Log.Warning($"pre-placed piece {piece.Role} from {piece.Template} has no piece-tree node");
                continue;
            }
            node.mana = piece.Mana;
            if (piece.SupportRole != null && Support(piece.SupportRole) is { } support)
            {
                node.gameObjectParent = support;
                var below = support.GetComponent<MoveCostCalc>();
                below?.gameObjectChild.Add(node.GameObject);
                for (var n = below; n != null; n = n.gameObjectParent?.GetComponent<MoveCostCalc>())
                    n.mana += piece.Mana;
            }
        }
    }

    /// <summary>The piece root of a pre-placed piece, or none when it is unknown or gone.</summary>
    public GameObject? Root(string role) =>
        _roots.TryGetValue(role, out var root) && GameObject.Exists(root) ? root : null;

    /// <summary>The tagged part (the object a tap selects) of a pre-placed piece, or none.</summary>
    public GameObject? TaggedPart(string role) => Root(role)?.GetComponentInChildren<MoveCostCalc>()?.GameObject;

    /// <summary>What a piece laid on <paramref name="role"/> stands on: its tagged part, or the block itself for a base box.</summary>
    public GameObject? Support(string role) => TaggedPart(role) ?? Root(role);
}
