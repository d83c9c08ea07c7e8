using Rollway.Engine;

namespace Rollway.Game.Core.Play;

public static partial class ObjectTemplates
{
    /// <summary>Hint objects: see-through looks of a piece standing at the hint's yaw; no colliders, so taps and drags pass through.</summary>
    private static void RegisterHints(World world)
    {
        var t = world.Templates;
        t.Register(ObjectPaths.HintTagDirection, w => TileLook(w, "Direction Tag Hint", HintColor, "arrow"));
        t.Register(ObjectPaths.HintMoveBox, w => BoxLook(w, "Box Hint", HintColor));
        t.Register(ObjectPaths.HintMoveBridge, w => BridgeLook(w, "Bridge Hint", HintColor));
        t.Register(ObjectPaths.HintMoveUpDown, w => LiftLook(w, "Lift Hint", HintColor));
    }
}
