using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Placement;

/// <summary>
/// A small board for placement tests: base boxes and gray boxes where a test puts them, a start tag, no stars,
/// and every palette entry offered (all locks hidden).
/// </summary>
public sealed class PlacementLevel
{
    public const int Number = 998;

    public float MaxMp = 40f;
    public float MaxHp = 10f;
    public float CameraSize = 5f;
    public List<Vector3> BaseBoxes = new() { new(-1, 0, 0), new(0, 0, 0), new(1, 0, 0) };
    public List<Vector3> GrayBoxes = new();
    public Vector3 StartPosition = new(-1f, 0.51f, 0f);
    public float StartAngle = 180f;

    public void Register(World world) => TestBoard.Register(world, Number, Build);

    private GameObject Build(World world)
    {
        var root = TestBoard.Root(world, Number, new Stage { max_hp = MaxHp, max_mp = MaxMp, mp_star1 = 1, mp_star2 = 2, max_hint = 1, hint_mp = 1 });
        var blocks = new GameObject(world, "Blocks", root.Transform);
        foreach (var p in BaseBoxes) Block(world, blocks, SceneTags.BaseBox, p);
        foreach (var p in GrayBoxes) Block(world, blocks, SceneTags.GrayBox, p);
        root.AddComponent(new PlacementLevelScript { StartPosition = StartPosition, StartAngle = StartAngle, CameraSize = CameraSize });
        return root;
    }

    /// <summary>A fixed, drawn block at <paramref name="position"/> in the level's block container.</summary>
    internal static GameObject Block(World world, GameObject blocks, string tag, Vector3 position)
    {
        var block = TestBoard.Block(world, blocks, tag, position);
        block.AddComponent(new MeshRenderer { Color = Color.White });
        return block;
    }
}
