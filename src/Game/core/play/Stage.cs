using System.Numerics;
using Rollway.Engine;

namespace Rollway.Game.Core.Play;

/// <summary>
/// The level base on every level template: per-level values, the start tags, stars and balls, the
/// launch 0.5 s after Play, the run container, and the core side of the reset and hint handshakes.
/// </summary>
public sealed partial class Stage : Component
{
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

    public void Add_list_tag_start(Vector3 position, Quaternion rotation, float angle) { }
    public void Add_list_star(Vector3 position, Quaternion rotation) { }
    public void Add_list_ball(Vector3 position, Quaternion rotation) { }
    public void startStage() { }
    public void setStage() { }
    public void setHint() { }
    public void background_control(Vector3 position, Vector3 angle, float size) { }
}
