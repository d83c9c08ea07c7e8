/*
 * Resolves the play scene's shared components by a fresh tag search on each call, keeping no
 * reference, so a level rebuilt by a reset is not reached through a stale one. A lookup gives null
 * when the tag or the component is absent, and callers choose between skipping and asserting.
 */
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Ball;
using Rollway.Game.Core.Play.Effects;
using Rollway.Game.Core.Play.Meters;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Play.Run;

/// <summary>Finds the play scene's shared components by tag, and small helpers for interface elements.</summary>
internal static class PlayLookups
{
    public static StageControl? Control(World world) => world.FindWithTag(SceneTags.StageControl)?.GetComponent<StageControl>();
    public static SliderMPControl? ManaMeter(World world) => world.FindWithTag(SceneTags.SliderMp)?.GetComponent<SliderMPControl>();
    public static SliderHPControl? HealthMeter(World world) => world.FindWithTag(SceneTags.SliderHp)?.GetComponent<SliderHPControl>();
    public static StageSoundControl? Sound(World world) => world.FindWithTag(SceneTags.Sound)?.GetComponent<StageSoundControl>();
    public static Stage? LevelBase(World world) => world.FindWithTag(SceneTags.Stage)?.GetComponent<Stage>();
    /// <summary>
    /// A level launches one ball per start tag, but this yields a single one; Stage.Balls lists
    /// them all.
    /// </summary>
    public static BallControl? FirstBall(World world) => world.FindWithTag(SceneTags.Ball)?.GetComponent<BallControl>();

    public static void SetInteractable(GameObject? button, bool on)
    {
        // A null button or one without a Button component is passed over silently, so callers need
        // no checks.
        var b = button?.GetComponent<Button>();
        if (b != null) b.Interactable = on;
    }

    public static void SetGraphicColor(GameObject? element, Color color)
    {
        var g = element?.GetComponent<Graphic>();
        if (g != null) g.Color = color;
    }
}
