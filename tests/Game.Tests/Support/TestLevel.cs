using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Tests.Support;

/// <summary>
/// A tiny level template for tests of the run itself: a row of base boxes, one start tag and some stars,
/// with the level values a test chooses.
/// </summary>
public sealed class TestLevel
{
    public const int Number = 999;

    public float MaxHp = 10f;
    public float MaxMp = 20f;
    public int MpStar1 = 10;
    public int MpStar2 = 15;
    public int MaxHint = 1;
    public int HintMp = 1;
    public float StartAngle = 180f;
    public Vector3 StartPosition = new(-2f, 0.51f, 0f);
    public List<Vector3> Stars = new() { new Vector3(0f, 1f, 0f) };

    /// <summary>Registers the template "Stages/stage999".</summary>
    public void Register(World world) => TestBoard.Register(world, Number, Build);

    private GameObject Build(World world)
    {
        var root = TestBoard.Root(world, Number, new Stage
        {
            max_hp = MaxHp,
            max_mp = MaxMp,
            mp_star1 = MpStar1,
            mp_star2 = MpStar2,
            max_star_point = Stars.Count,
            max_hint = MaxHint,
            hint_mp = HintMp,
        });
        var blocks = new GameObject(world, "Blocks", root.Transform);
        for (int x = -2; x <= 2; x++) TestBoard.Block(world, blocks, SceneTags.BaseBox, new Vector3(x, 0f, 0f));
        root.AddComponent(new TestLevelScript { StartPosition = StartPosition, StartAngle = StartAngle, Stars = Stars.ToArray() });
        return root;
    }
}
