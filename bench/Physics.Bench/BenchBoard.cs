using System.Numerics;
using Rollway.Engine;

namespace Rollway.Bench.Physics;

/// <summary>
/// The largest board the game builds: a 10 × 9 floor of unit blocks, a lift (wedge) up to a short upper
/// layer, two slabs, three trigger volumes and the ball with its trigger child, rolling diagonally and put
/// back at its start every <see cref="LapSteps"/> steps so it stays on the board.
/// </summary>
public sealed class BenchBoard : IDisposable
{
    public const int LapSteps = 80;
    public const float Step = 0.02f;

    private static readonly Vector3 Start = new(0, 0.8f, 0.5f);
    private static readonly Vector3 Launch = Vector3.Normalize(new Vector3(1, 0, 0.75f)) * 6f;
    private int _steps;

    public BenchBoard()
    {
        World = new World();
        World.Time.FixedDeltaTime = Step;
        Physics = new JitterPhysicsWorld(World);
        World.Physics = Physics;

        for (int x = 0; x < 10; x++)
            for (int z = 0; z < 9; z++)
                Piece("block", new Vector3(x, 0, z)).AddComponent<BoxCollider>();

        var lift = Piece("lift", new Vector3(6, 1, 8));
        lift.AddComponent<RampCollider>();
        for (int x = 7; x < 10; x++) Piece("upper", new Vector3(x, 1, 8)).AddComponent<BoxCollider>();
        Piece("slab", new Vector3(2, 0.75f, 7)).AddComponent(new BoxCollider { Size = new Vector3(1, 0.5f, 1) });
        Piece("slab", new Vector3(8, 0.75f, 1)).AddComponent(new BoxCollider { Size = new Vector3(1, 0.5f, 1) });

        Piece("goal", new Vector3(9, 1, 4)).AddComponent(new BoxCollider { Size = Vector3.One, IsTrigger = true });
        Piece("checkpoint", new Vector3(4, 1, 3)).AddComponent(new BoxCollider { Size = Vector3.One, IsTrigger = true });
        Piece("lift zone", new Vector3(6, 1.25f, 8)).AddComponent(new BoxCollider { Size = new Vector3(1, 1.5f, 1), IsTrigger = true });

        Ball = World.CreateObject("ball", tag: "ball");
        Ball.Transform.Position = Start;
        Ball.AddComponent(new SphereCollider { Radius = 0.3f });
        Body = Ball.AddComponent(new Rigidbody { UseGravity = false });
        Ball.AddComponent<GamePull>();
        var child = new GameObject(World, "ball trigger", Ball.Transform, "ball_trigger");
        child.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
        Body.SetVelocityRolling(Launch);
    }

    public World World { get; }
    public JitterPhysicsWorld Physics { get; }
    public GameObject Ball { get; }
    public Rigidbody Body { get; }

    /// <summary>Number of blocks, pieces and trigger volumes on the board (the ball not counted).</summary>
    public int PieceCount => World.Objects.Count - 2;

    /// <summary>Runs one frame of exactly one physics step; every lap puts the ball back at its start.</summary>
    public void Frame()
    {
        if (++_steps % LapSteps == 0)
        {
            Ball.Transform.Position = Start;
            Ball.Transform.Rotation = Quaternion.Identity;
            Body.SetVelocityRolling(Launch);
        }
        World.Frame(Step);
    }

    private GameObject Piece(string name, Vector3 at)
    {
        var o = World.CreateObject(name);
        o.Transform.Position = at;
        return o;
    }

    public void Dispose() => Physics.Dispose();
}
