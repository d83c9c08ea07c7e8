using System.Numerics;
using Rollway.Engine;

namespace Rollway.Game.Core.Play;

/// <summary>A palette entry: spends the mana, previews the snap point while dragging, places the piece on release.</summary>
public sealed partial class DragControl : Component
{
    public GameObject TargetObject = null!;
    public GameObject OnObject = null!;
    public int cost;
    public float position_y;
    public GameObject canvas = null!;
    public GameObject? sliderMP;
    public DragMain? drag_main;
    public Transform? root;
    public List<GameObject?> list = new();
    public bool condition;
    public GameObject? selectObject;
    public Vector3 position;
    public Vector3 old_position;
    public Vector3 stack_position;
    public int onStage;
    public bool up_down_condition;
}
