namespace Rollway.Engine;

/// <summary>A wedge inside a box of <see cref="BoxFittedCollider.Size"/>: its floor is the box's bottom, and its slope rises from the local −x edge at the bottom to the +x edge at the top.</summary>
public sealed class RampCollider : BoxFittedCollider
{
}
