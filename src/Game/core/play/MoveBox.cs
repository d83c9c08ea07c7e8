using Rollway.Engine;

namespace Rollway.Game.Core.Play;

public sealed partial class MoveBox : Component
{
    /// <summary>Mana cost, written onto the piece template by its palette entry.</summary>
    public int cost;
}
