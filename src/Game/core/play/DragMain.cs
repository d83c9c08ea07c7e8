using System.Numerics;
using Rollway.Engine;

namespace Rollway.Game.Core.Play;

/// <summary>The drag pointer on the palette's root: tells which support lies under the finger.</summary>
public sealed partial class DragMain : Component
{
    public Vector3 position = new(0, -100, 0);
    public int onStage;
    public bool onDrag;
    public GameObject? selectObject;
}
