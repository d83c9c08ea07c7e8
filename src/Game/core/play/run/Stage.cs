using System.Numerics;
using Rollway.Engine;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Run;

/// <summary>
/// The level base on every level template: per-level values, the start tags, stars and balls, the
/// launch 0.5 s after Play, the run container, and the core side of the reset and hint handshakes.
/// </summary>
/// <remarks>
/// The level script on the same template adds its start tag and stars during its own start-up, so the
/// lists and counters are made fresh when the instance is copied (a base added to a live object starts
/// from its field values) and the run container at Awake; both happen before any Start of the new instance.
/// </remarks>
public sealed class Stage : Component
{
    /// <summary>How far above its start tag a ball is created.</summary>
    public const float BallHeightAboveStart = 0.39f;

    /// <summary>Frame time between Play and the launch.</summary>
    public const float LaunchDelay = 0.5f;

    public float stage_length;
    public float max_hp;
    public float max_mp;
    public int mp_star1;
    public int mp_star2;
    private readonly float init_speed = 6f;
    public int max_star_point;
    public int max_hint;
    public int hint_mp;
    public bool start_condition;
    public bool reset_condition;
    public int hint_condition;
    public GameObject? background;
    public GameObject MpObject = null!;
    public int MpObjectCost;
    public int ball_num;
    public float time;
    private List<GameObject> list_ball = new();
    private List<GameObject> list_star = new();
    private List<GameObject> list_tag_start = new();

    public float InitSpeed => init_speed;
    public IReadOnlyList<GameObject> Balls => list_ball;
    public IReadOnlyList<GameObject> Stars => list_star;
    public IReadOnlyList<GameObject> StartTags => list_tag_start;

    protected override void OnCloned(Component source) => ResetRunState();

    protected override void Awake() => MpObject = CreateRunContainer();

    private void ResetRunState()
    {
        list_ball = new List<GameObject>();
        list_star = new List<GameObject>();
        list_tag_start = new List<GameObject>();
        time = 0f;
        MpObjectCost = 0;
        start_condition = false;
        hint_condition = 0;
    }

    private GameObject CreateRunContainer() => World.Instantiate(ObjectPaths.MpObject, Vector3.Zero, Quaternion.Identity);

    /// <summary>Creates a start tag under the level, then turns it by <paramref name="angle"/> about its own vertical axis.</summary>
    public void Add_list_tag_start(Vector3 position, Quaternion rotation, float angle)
    {
        var tag = World.Instantiate(ObjectPaths.TagStart, position, rotation);
        list_tag_start.Add(tag);
        tag.Transform.SetParent(Transform, keepWorld: true);
        tag.Transform.Rotate(Vector3.UnitY, angle);
    }

    public void Add_list_star(Vector3 position, Quaternion rotation)
    {
        var star = World.Instantiate(ObjectPaths.Star, position, rotation);
        list_star.Add(star);
        star.Transform.SetParent(Transform, keepWorld: true);
    }

    public void Add_list_ball(Vector3 position, Quaternion rotation)
    {
        var ball = World.Instantiate(ObjectPaths.Ball, position, rotation);
        list_ball.Add(ball);
        ball.Transform.SetParent(Transform, keepWorld: true);
    }

    /// <summary>Play: one ball above each start tag; the launch follows after <see cref="LaunchDelay"/>.</summary>
    public void startStage()
    {
        foreach (var tag in list_tag_start)
        {
            Add_list_ball(tag.Transform.Position + new Vector3(0, BallHeightAboveStart, 0), Quaternion.Identity);
            ball_num += 1;
        }
        start_condition = true;
    }

    /// <summary>Retry side of the reset handshake: new run container, balls and stars gone, the script re-places its stars.</summary>
    public void setStage()
    {
        World.Destroy(MpObject);
        MpObject = CreateRunContainer();
        ball_num = 0;
        time = 0f;
        reset_condition = true;
        DestroyAll(list_ball);
        DestroyAll(list_star);
    }

    private void DestroyAll(List<GameObject> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (GameObject.Exists(list[i])) World.Destroy(list[i]);
            list.RemoveAt(i);
        }
    }

    /// <summary>
    /// A granted hint. The hint handshake counts in <see cref="hint_condition"/>: a granted hint makes it odd, 1, 3
    /// or 5 asking for hint steps 1 to 3, and the level script makes it even again once it has answered.
    /// </summary>
    public void setHint() => hint_condition += 1;

    /// <summary>The hint step asked for, counted from 0 (1 asks for the first, 3 the second, 5 the third), or -1 when none is asked.</summary>
    public int AskedHintStep => hint_condition is 1 or 3 or 5 ? hint_condition / 2 : -1;

    /// <summary>The level script has answered the hint asked for.</summary>
    public void AnswerHint() => hint_condition += 1;

    /// <summary>Keeps the backdrop behind the board, turned like the camera and scaled with its size.</summary>
    public void background_control(Vector3 position, Vector3 angle, float size)
    {
        if (!GameObject.Exists(background)) return;
        var t = background!.Transform;
        t.Position = position;
        t.EulerAngles = angle;
        t.LocalScale = new Vector3(0.3f * size, 0.3f * size, 1f);
    }

    protected override void Update()
    {
        if (!start_condition) return;
        time += Time.DeltaTime;
        if (time <= LaunchDelay) return;
        for (int i = 0; i < list_ball.Count && i < list_tag_start.Count; i++)
        {
            if (!GameObject.Exists(list_ball[i]) || !GameObject.Exists(list_tag_start[i])) continue;
            var heading = LaunchHeading(list_tag_start[i].Transform.EulerAngles.Y);
            if (heading is Vector3 direction) Launch(list_ball[i], direction * init_speed);
        }
        start_condition = false;
    }

    /// <summary>The launch direction of a start tag's world yaw, or none when it is not a quarter turn.</summary>
    public static Vector3? LaunchHeading(float yaw)
    {
        if (Angles.YawIs(yaw, 0)) return -Vector3.UnitX;
        if (Angles.YawIs(yaw, 90)) return Vector3.UnitZ;
        if (Angles.YawIs(yaw, 180)) return Vector3.UnitX;
        if (Angles.YawIs(yaw, 270)) return -Vector3.UnitZ;
        return null;
    }

    private static void Launch(GameObject ball, Vector3 velocity)
    {
        var body = ball.GetComponent<Rigidbody>();
        if (body == null) return;
        if (ball.GetComponent<SphereCollider>() is { IsTrigger: false }) body.SetVelocityRolling(velocity);
        else body.Velocity = velocity;
    }
}
