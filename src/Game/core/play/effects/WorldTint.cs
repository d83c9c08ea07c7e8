using Rollway.Engine;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shell;

namespace Rollway.Game.Core.Play.Effects;

/// <summary>Colours a board block by the world of the level being played, when the block is created.</summary>
public sealed class WorldTint : Component
{
    public enum Part { BaseBox, GrayBox, Goal }

    public Part part;

    protected override void Awake()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer == null) return;
        int level = PlayLookups.Control(World)?.stage_num ?? 0;
        if (level <= 0) level = AppObject.Control(World)?.stage_num ?? 1;
        var palette = WorldPalette.ForLevel(level);
        renderer.Color = part switch
        {
            Part.GrayBox => palette.GrayBox,
            Part.Goal => palette.Goal,
            _ => palette.BaseBox,
        };
    }
}
