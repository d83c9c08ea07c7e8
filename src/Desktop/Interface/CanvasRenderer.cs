/*
 * Draw walks the world's UI draw order once a frame, finds each element's clip from the scroll
 * views above it, and passes what can show to DrawElement, which picks a painter by component
 * type. Rectangles go from canvas units through CanvasToScreen to screen pixels, then through
 * ToWindow to raylib's top-left origin, while lengths such as radii and font sizes are multiplied
 * by one pixels-per-unit factor. Fonts and wrapped lines outlive the frame. Draw changes raylib's
 * culling and scissor state and puts both back before it returns, unless the order is empty and it
 * leaves early.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Rollway.Desktop.Rendering;
using Rollway.Engine;
using Rollway.Engine.Services;
using Rollway.Engine.UI;
using Image = Rollway.Engine.UI.Image;
using Rect = Rollway.Engine.UI.Rect;

namespace Rollway.Desktop.Interface;

/// <summary>
/// Draws every active canvas over the scene in <see cref="UiDrawOrder"/>: images (tinted by their button's state),
/// slider and scrollbar bars, and text, each scaled from canvas units to the game's screen and clipped by the
/// scroll views above it.
/// </summary>
internal sealed class CanvasRenderer : IDisposable
{
    /// <summary>Text this large (canvas units) or larger is set in bold: titles and big numbers.</summary>
    public const float BoldFromFontSize = 40f;

    private const float LineSpacing = 1.15f;

    private readonly FontCache _fonts;
    private readonly SpritePainter _sprites = new();
    private readonly ILog _log;
    /// <summary>
    /// Names already warned about, so an unknown picture is logged once per renderer and not on
    /// every frame.
    /// </summary>
    private readonly HashSet<string> _reportedSprites = new(StringComparer.Ordinal);

    // Wrapping and measuring a text costs more than drawing it: each text keeps its lines until it changes.
    private readonly ConditionalWeakTable<Text, WrappedText> _wrapped = new();

    public CanvasRenderer(string fontDirectory, ILog log)
    {
        _fonts = new FontCache(fontDirectory, log);
        _log = log;
    }

    public void Draw(World world, Letterbox screen)
    {
        // Comes before any font is fetched: the cache drops only fonts last used in an earlier
        // frame, so a stale count could unload one whose text is still queued.
        _fonts.BeginFrame();
        var order = world.UiDrawOrder.Elements;
        if (order.Count == 0) return;

        // Flushes the scene first, because queued triangles are drawn with the culling state in
        // force when the batch is sent.
        Rlgl.DrawRenderBatchActive();
        // Pictures are drawn in whichever winding their corners come in.
        Rlgl.DisableBackfaceCulling();
        // The clip now set in raylib. Switching it flushes the batch, so neighbours under the same
        // scroll view share one setting.
        Rectangle? scissor = null;
        for (int i = 0; i < order.Count; i++)
        {
            var rt = order[i];
            var canvas = rt.Canvas;
            if (canvas == null || canvas.ScaleFactor <= 0) continue;
            var clip = ClipOf(rt, canvas, screen);
            if (!Same(clip, scissor))
            {
                if (scissor != null) Raylib.EndScissorMode();
                if (clip is { } c) Raylib.BeginScissorMode((int)c.X, (int)c.Y, (int)c.Width, (int)c.Height);
                scissor = clip;
            }
            // Scroll views that do not overlap leave a clip of zero size, and nothing under it can
            // show. A null clip matches neither pattern and is drawn without limit.
            if (clip is { Width: <= 0 } or { Height: <= 0 }) continue;
            DrawElement(rt, canvas, screen);
        }

        if (scissor != null) Raylib.EndScissorMode();
        // The queued UI has to go out while culling is still off, or pictures wound the other way
        // would vanish.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawElement(RectTransform rt, Canvas canvas, Letterbox screen)
    {
        var obj = rt.GameObject;
        var rect = ToWindow(canvas.CanvasToScreen(rt.Rect), screen);
        // Window pixels per canvas unit, taken from the vertical scale; a mirrored element still
        // gets a positive size. A factor of 1.5 and a scale of -0.8 give 1.2, so a 20-unit font is
        // drawn at 24 pixels.
        float unit = canvas.ScaleFactor * MathF.Abs(rt.CumulativeScale.Y);
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image image when image.IsActiveAndEnabled:
                    if (!SpritePainter.Knows(image.Sprite) && _reportedSprites.Add(image.Sprite!))
                        _log.Warning($"the picture \"{image.Sprite}\" of '{obj.Name}' is not one the window knows how to draw");
                    var tint = obj.GetComponent<Button>() is { Enabled: true } button ? button.Tint : Engine.Color.White;
                    _sprites.Paint(image.Sprite, image.Icon, rect, Colors.ToRaylib(Multiply(image.Color, tint)), unit);
                    break;
                case Slider slider when slider.IsActiveAndEnabled:
                    DrawSlider(slider, obj, rect, unit);
                    break;
                case Scrollbar bar when bar.IsActiveAndEnabled:
                    DrawScrollbar(bar, obj, canvas, rect, screen, unit);
                    break;
                case Text text when text.IsActiveAndEnabled && text.Content.Length > 0:
                    DrawText(text, rect, unit);
                    break;
            }
        }
    }

    // Without an image of its own a bar gets a faint track behind it.
    private static void DrawSlider(Slider slider, GameObject obj, Rectangle rect, float unit)
    {
        float radius = MathF.Min(rect.Height / 2, 12f * unit);
        var fillColor = slider.Interactable ? slider.FillColor : slider.FillColor.WithAlpha(slider.FillColor.A * 0.5f);
        if (obj.GetComponent<Image>() is not { Enabled: true })
            SpritePainter.Panel(rect, Colors.ToRaylib(Colors.Darker(slider.FillColor, 0.35f).WithAlpha(0.35f)), radius);
        // A 200-pixel bar at 0.25 fills 50 pixels; a fill narrower than one pixel is left out.
        float filled = rect.Width * Math.Clamp(slider.NormalizedValue, 0f, 1f);
        if (filled >= 1f) SpritePainter.Panel(rect with { Width = filled }, Colors.ToRaylib(fillColor), radius);
    }

    private static void DrawScrollbar(Scrollbar bar, GameObject obj, Canvas canvas, Rectangle rect, Letterbox screen, float unit)
    {
        float radius = MathF.Min(MathF.Min(rect.Width, rect.Height) / 2, 10f * unit);
        if (obj.GetComponent<Image>() is not { Enabled: true })
            SpritePainter.Panel(rect, new Raylib_cs.Color(0, 0, 0, 50), radius);
        var handleColor = bar.Interactable ? bar.HandleColor : bar.HandleColor.WithAlpha(bar.HandleColor.A * 0.5f);
        var handle = ToWindow(canvas.CanvasToScreen(bar.HandleRect), screen);
        SpritePainter.Panel(handle, Colors.ToRaylib(handleColor), radius);
    }

    private void DrawText(Text text, Rectangle rect, float unit)
    {
        int size = (int)MathF.Round(text.FontSize * unit);
        if (size < 2) return;
        // Judged in canvas units before scaling, so resizing the window never changes a text's
        // weight.
        bool bold = text.FontSize >= BoldFromFontSize;
        var font = _fonts.Get(size, bold);
        var color = Colors.ToRaylib(text.Color);
        var wrapped = _wrapped.GetOrCreateValue(text);
        // Has to run before Lines and Widths are read: a new entry starts empty, and an old one
        // may hold another content, width or font.
        wrapped.Update(text.Content, rect.Width, font, size, bold);
        var lines = wrapped.Lines;
        float lineHeight = size * LineSpacing;
        // The last line adds only its own height, without spacing: three lines at 20 pixels take 2
        // * 23 + 20 = 66.
        float blockHeight = (lines.Count - 1) * lineHeight + size;
        var (horizontal, vertical) = Split(text.Alignment);
        float y = vertical switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) / 2,
            _ => rect.Y + rect.Height - blockHeight,
        };
        for (int i = 0; i < lines.Count; i++)
        {
            string line = lines[i];
            if (line.Length > 0)
            {
                float width = wrapped.Widths[i];
                float x = horizontal switch
                {
                    0 => rect.X,
                    1 => rect.X + (rect.Width - width) / 2,
                    _ => rect.X + rect.Width - width,
                };
                Raylib.DrawTextEx(font, line, new Vector2(MathF.Round(x), MathF.Round(y)), size, 0, color);
            }
            // Empty lines draw nothing but still take up their height.
            y += lineHeight;
        }
    }

    /// <summary>Horizontal (0 left, 1 centre, 2 right) and vertical (0 top, 1 middle, 2 bottom) parts of an alignment.</summary>
    private static (int Horizontal, int Vertical) Split(TextAlignment alignment)
    {
        // Relies on the alignments being numbered in rows of three, left to right and top to
        // bottom: 5 gives (2, 1), right and middle.
        int i = (int)alignment;
        return (i % 3, i / 3);
    }

    /// <summary>The window rectangle the scroll views above an element let it draw in, or null for no limit.</summary>
    private static Rectangle? ClipOf(RectTransform rt, Canvas canvas, Letterbox screen)
    {
        Rectangle? clip = null;
        // Starts at the parent, so a scroll view does not clip its own element, only what lies
        // below it. Nested views narrow the clip to their overlap.
        for (var t = rt.Transform.Parent; t != null; t = t.Parent)
        {
            var scroll = t.GameObject.GetComponent<ScrollRect>();
            if (scroll == null || !scroll.ClipContent || !scroll.IsActiveAndEnabled) continue;
            var view = Snap(ToWindow(canvas.CanvasToScreen(scroll.Viewport), screen));
            clip = clip is { } c ? Intersect(c, view) : view;
        }
        return clip;
    }

    /// <summary>A screen rectangle (bottom-left origin, y up) in window pixels (top-left origin, y down).</summary>
    private static Rectangle ToWindow(Rect r, Letterbox screen) =>
        new(screen.X + r.X, screen.Y + screen.Height - (r.Y + r.Height), r.Width, r.Height);

    /// <summary>
    /// Rounds the edges outwards to whole pixels, since the scissor takes integers: X 10.4 with
    /// width 20.3 ends at 30.7 and becomes 10 to 31, width 21.
    /// </summary>
    private static Rectangle Snap(Rectangle r)
    {
        float x0 = MathF.Floor(r.X), y0 = MathF.Floor(r.Y);
        return new Rectangle(x0, y0, MathF.Ceiling(r.X + r.Width) - x0, MathF.Ceiling(r.Y + r.Height) - y0);
    }

    /// <summary>
    /// Rectangles that do not meet give a size of zero, not a negative one, which Draw then skips.
    /// </summary>
    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    private static bool Same(Rectangle? a, Rectangle? b) =>
        a is { } x ? b is { } y && x.X == y.X && x.Y == y.Y && x.Width == y.Width && x.Height == y.Height : b == null;

    private static Engine.Color Multiply(Engine.Color a, Engine.Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Call while raylib's window is still open: unloading a font frees its texture in the graphics
    /// context.
    /// </summary>
    public void Dispose() => _fonts.Dispose();
}
