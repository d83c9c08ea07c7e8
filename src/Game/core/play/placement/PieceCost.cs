using Rollway.Engine;
using Rollway.Game.Core.Play.Pieces;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Placement;

/// <summary>Reads and writes the mana cost held by a piece's behaviour component.</summary>
internal static class PieceCost
{
    /// <summary>
    /// Writes <paramref name="cost"/> into the piece component of a template, taking the first kind found on the
    /// template or its children in the order box, lift, bridge, direction, landing, jump, heal, mana tag.
    /// </summary>
    public static bool TryWrite(GameObject template, int cost)
    {
        if (template.GetComponentInChildren<MoveBox>() is { } box) { box.cost = cost; return true; }
        if (template.GetComponentInChildren<MoveUpDown>() is { } lift) { lift.cost = cost; return true; }
        if (template.GetComponentInChildren<MoveBridge>() is { } bridge) { bridge.cost = cost; return true; }
        if (template.GetComponentInChildren<TagDirection>() is { } direction) { direction.cost = cost; return true; }
        if (template.GetComponentInChildren<TagLanding>() is { } landing) { landing.cost = cost; return true; }
        if (template.GetComponentInChildren<TagJump>() is { } jump) { jump.cost = cost; return true; }
        if (template.GetComponentInChildren<TagHp>() is { } hp) { hp.cost = cost; return true; }
        if (template.GetComponentInChildren<TagMp>() is { } mp) { mp.cost = cost; return true; }
        return false;
    }

    /// <summary>The cost on a tagged part, chosen by its tag; 0 for tags that are not pieces or a part without its component.</summary>
    public static int OfTaggedPart(GameObject part) => part.Tag switch
    {
        SceneTags.MoveBox => part.GetComponent<MoveBox>()?.cost ?? 0,
        SceneTags.MoveUpDown => part.GetComponent<MoveUpDown>()?.cost ?? 0,
        SceneTags.MoveBridge => part.GetComponent<MoveBridge>()?.cost ?? 0,
        SceneTags.TagDirection => part.GetComponent<TagDirection>()?.cost ?? 0,
        SceneTags.TagLanding => part.GetComponent<TagLanding>()?.cost ?? 0,
        SceneTags.TagJump => part.GetComponent<TagJump>()?.cost ?? 0,
        SceneTags.TagHp => part.GetComponent<TagHp>()?.cost ?? 0,
        SceneTags.TagMp => part.GetComponent<TagMp>()?.cost ?? 0,
        _ => 0,
    };
}
