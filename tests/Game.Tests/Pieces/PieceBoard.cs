using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Play.Ball;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Pieces;

/// <summary>
/// A small board built in the test: base boxes, an optional goal, one start tag and stars, played in the real
/// play scene with the real physics and the game's own templates. Pieces are made from the palette's templates
/// at chosen cells and yaws, as a drop would make them.
/// </summary>
public sealed class PieceBoard
{
    public const int Number = 998;

    public readonly List<Vector3> BaseBoxes = new();
    public readonly List<Vector3> Stars = new();
    public Vector3? Goal;
    public Vector3 StartPosition = new(-3f, 0.51f, 0f);
    public float StartAngle = 180f;
    public float MaxHp = 20f;

    private PlayHarness? _play;

    public PlayHarness Play => _play ?? throw new InvalidOperationException("the board is not booted");
    public World World => Play.World;

    /// <summary>A row of base boxes at layer 0 along x on line z.</summary>
    public PieceBoard Row(int fromX, int toX, int z = 0)
    {
        for (int x = fromX; x <= toX; x++) BaseBoxes.Add(new Vector3(x, 0, z));
        return this;
    }

    public PieceBoard Boot()
    {
        _play = PlayHarness.Boot(Number, world => TestBoard.Register(world, Number, Build));
        return this;
    }

    /// <summary>Makes a piece from its template at <paramref name="position"/> and turns its root to <paramref name="rootYaw"/>.</summary>
    public GameObject Place(PieceKind piece, Vector3 position, float rootYaw = 0f)
    {
        var blocks = Play.Stage.Transform;
        var root = World.Instantiate(PieceCatalog.Of(piece).TemplatePath, position, Quaternion.Identity, blocks);
        root.Transform.Position = position;
        if (rootYaw != 0f) root.Transform.Rotate(Vector3.UnitY, rootYaw);
        return root;
    }

    /// <summary>The tagged part of a piece root.</summary>
    public static GameObject PartOf(GameObject root) => root.Transform.GetChild(0).GameObject;

    public void PressPlay() => Play.Click(Play.Control.ButtonPlay);

    public GameObject? Ball => World.FindWithTag(SceneTags.Ball);
    public Rigidbody BallBody => Ball!.GetComponent<Rigidbody>()!;
    public BallControl BallRules => Ball!.GetComponent<BallControl>()!;

    /// <summary>One frame of exactly one physics step.</summary>
    public void Step() => World.Frame(World.Time.FixedDeltaTime);

    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) Step();
    }

    /// <summary>Presses Play and runs physics steps until the launch has happened.</summary>
    public void Launch()
    {
        PressPlay();
        for (int i = 0; i < 60 && Play.Stage.start_condition; i++) Step();
    }

    private GameObject Build(World world)
    {
        var root = TestBoard.Root(world, Number,
            new Stage { max_hp = MaxHp, max_mp = 50, mp_star1 = 10, mp_star2 = 20, max_star_point = Stars.Count, max_hint = 0, hint_mp = 0 });
        var script = new GameObject(world, "Board Script", root.Transform);
        script.AddComponent(new BoardScript { Board = this });
        return root;
    }

    private sealed class BoardScript : Component
    {
        public PieceBoard Board = null!;

        protected override void Start()
        {
            var stage = Transform.Parent!.GameObject.GetComponent<Stage>()!;
            var blocks = Transform.Parent!;
            if (Board.Goal is Vector3 goal) World.Instantiate(ObjectPaths.BaseGoal, goal, Quaternion.Identity, blocks);
            foreach (var cell in Board.BaseBoxes) World.Instantiate(ObjectPaths.BaseBox, cell, Quaternion.Identity, blocks);
            stage.Add_list_tag_start(Board.StartPosition, Transform.Rotation, Board.StartAngle);
            foreach (var star in Board.Stars) stage.Add_list_star(star, Quaternion.Identity);
            World.Find<StageControl>(SceneTags.StageControl).scrollbar_setting(false);
        }
    }
}
