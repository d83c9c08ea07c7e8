namespace Rollway.Game.Core.Play.Pieces;

/// <summary>The pieces a palette can offer, in palette order (box, lift, bridge, then the five tags).</summary>
public enum PieceKind
{
    MoveBox,
    MoveUpDown,
    MoveBridge,
    TagDirection,
    TagLanding,
    TagJump,
    TagHp,
    TagMp,
}
