using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// The seven tutorial overlays by name, and what a level template carrying one holds: the overlay and its cursor, a
/// pointer on a canvas of its own over the play screen. The cursor stands in a frame laid over the screen so that
/// its spots fall on what they point at: the frame's middle lies over the tutorial levels' boards (as the fixed
/// camera of those levels shows them), its bottom edge under the row of Delete, Rotate and Play, its right edge by
/// Play and its top by Reset, and a frame unit is <see cref="FrameScale"/> canvas units, the board's size on the
/// screen (a little wider than high, since the play camera spreads the boards more across than the spots do). The
/// cursor's pivot is the pointer's tip, so a pulse grows the pointer about the point it shows.
/// </summary>
public static class TutorialOverlays
{
    /// <summary>Canvas units per cursor unit, across and up.</summary>
    public static readonly Vector2 FrameScale = new(1.18f, 1.06f);

    /// <summary>The frame's middle, from the middle of the screen, in canvas units.</summary>
    public static readonly Vector2 FrameCentre = new(-20f, -42f);

    /// <summary>The frame's size on the canvas: from 5.4 left of the screen to 34.6 short of its right edge, from 47.7 above its bottom to 131.7 short of its top.</summary>
    public static readonly Vector2 FrameSizeOnCanvas = new(690.8f, 1100.6f);

    /// <summary>The pointer picture, in cursor units (on the canvas about 66 by 89); its tip is its top left corner.</summary>
    public static readonly Vector2 CursorSize = new(56f, 84f);

    public const string CursorSprite = "pointer";

    /// <summary>The pointer's colour: a warm amber that stands out on the white buttons, the palette and the boards.</summary>
    public static readonly Color CursorColor = new(1f, 0.72f, 0.12f, 1f);

    /// <summary>Over the interface and the cost popups, under the panels and dialogs and the ads.</summary>
    public const int CanvasSortOrder = 60;

    /// <summary>How strongly the cursor pulses (the scale grows by this fraction per second for half a second).</summary>
    public const float PulseStrength = 0.3f;

    private static readonly Dictionary<string, Func<TutorialOverlay>> Makers = new(StringComparer.Ordinal)
    {
        [nameof(TutorialStage1)] = () => new TutorialStage1(),
        [nameof(TutorialStage2)] = () => new TutorialStage2(),
        [nameof(TutorialStage3)] = () => new TutorialStage3(),
        [nameof(TutorialStage4)] = () => new TutorialStage4(),
        [nameof(TutorialStage25)] = () => new TutorialStage25(),
        [nameof(TutorialStage27)] = () => new TutorialStage27(),
        [nameof(TutorialStage53)] = () => new TutorialStage53(),
    };

    public static IEnumerable<string> Names => Makers.Keys;

    public static bool Knows(string name) => Makers.ContainsKey(name);

    /// <summary>
    /// Adds the overlay <paramref name="name"/> with its cursor to a level template, as the last child of
    /// <paramref name="level"/>'s root (after its pre-placed pieces, which the overlay looks up by name). The cursor
    /// starts over the start tag of levels 1 and 2, where the first lesson begins; the others move it in their
    /// first frame.
    /// </summary>
    public static TutorialOverlay AddTo(World world, GameObject level, string name)
    {
        var maker = Makers.TryGetValue(name, out var m) ? m : throw new ArgumentException($"no tutorial overlay \"{name}\"", nameof(name));
        var holder = new GameObject(world, name, level.Transform);
        var overlay = holder.AddComponent(maker());

        var ui = new UiBuilder(world);
        var canvas = ui.Canvas("Tutorial Canvas", CanvasSortOrder, holder.Transform);
        var frame = ui.Element("Cursor Frame", canvas.Transform, RectLayout.At(new Vector2(0.5f, 0.5f), FrameCentre, FrameSizeOnCanvas / FrameScale));
        frame.Transform.LocalScale = new Vector3(FrameScale, 1f);
        var start = StartTagTutorial.StartTagSpot;
        var cursor = ui.Picture("Cursor", frame.Transform, RectLayout.At(start.Anchor, start.Position, CursorSize), CursorSprite, CursorColor,
            raycastTarget: false);
        cursor.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 1f);
        cursor.AddComponent(new ScaleEffect { effectScale = PulseStrength });
        overlay.cursor = cursor;
        return overlay;
    }
}
