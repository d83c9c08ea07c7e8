using System.Numerics;
using Rollway.Engine;

namespace Rollway.Engine.Tests.Physics;

/// <summary>A world with the real physics world and helpers to lay out unit blocks, pieces, triggers and a ball.</summary>
internal sealed class BoardScene : IDisposable
{
    public const float Frame = 1 / 60f;

    public BoardScene()
    {
        World = new World();
        Physics = new JitterPhysicsWorld(World);
        World.Physics = Physics;
    }

    public World World { get; }
    public JitterPhysicsWorld Physics { get; }

    public GameObject Block(float x, float y, float z, string name = "block")
    {
        var o = World.CreateObject(name);
        o.Transform.Position = new Vector3(x, y, z);
        o.AddComponent<BoxCollider>();
        return o;
    }

    /// <summary>A row of blocks from <paramref name="fromX"/> to <paramref name="toX"/> on one layer.</summary>
    public void Row(int fromX, int toX, int y = 0, int z = 0)
    {
        for (int x = fromX; x <= toX; x++) Block(x, y, z);
    }

    /// <summary>A wedge filling a cell, its slope rising towards +x before <paramref name="yaw"/> turns it.</summary>
    public GameObject Ramp(float x, float y, float z, float yaw = 0)
    {
        var o = World.CreateObject("ramp");
        o.Transform.Position = new Vector3(x, y, z);
        o.Transform.Rotation = Angles.Euler(0, yaw, 0);
        o.AddComponent<RampCollider>();
        return o;
    }

    public BoxCollider TriggerBox(Vector3 position, Vector3 size, string name = "zone")
    {
        var o = World.CreateObject(name);
        o.Transform.Position = position;
        return o.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
    }

    /// <summary>A ball resting on a top face at height <paramref name="floorTop"/>, with the game's own extra gravity instead of the engine's.</summary>
    public Ball Ball(float x, float z, float radius = 0.3f, float floorTop = 0.5f)
    {
        var o = World.CreateObject("ball", tag: "ball");
        o.Transform.Position = new Vector3(x, floorTop + radius, z);
        o.AddComponent(new SphereCollider { Radius = radius });
        var body = o.AddComponent(new Rigidbody { UseGravity = false });
        var gravity = o.AddComponent<ExtraGravity>();
        return new Ball(o, body, gravity);
    }

    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) World.Frame(Frame);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="seconds"/> pass; true when it held.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            World.Frame(Frame);
            if (done()) return true;
        }
        return false;
    }

    public void Dispose() => Physics.Dispose();
}
