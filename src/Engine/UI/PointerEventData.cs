using System.Numerics;

namespace Rollway.Engine.UI;

/// <summary>
/// One pointer event. Positions are screen pixels (origin bottom left). <see cref="Delta"/> is the movement
/// since the previous event of the same press (for the first drag event, since the press), so the drag
/// deltas of a press add up to its whole movement. <see cref="ScrollDelta"/> is the wheel movement of a scroll event.
/// </summary>
public readonly record struct PointerEventData(Vector2 Position, Vector2 Delta, Vector2 PressPosition, float ScrollDelta = 0f);
