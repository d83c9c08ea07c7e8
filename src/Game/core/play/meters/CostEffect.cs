using System.Globalization;
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;

namespace Rollway.Game.Core.Play.Meters;

/// <summary>
/// A cost popup: "-" and the amount, rising for one second, clear of the interface's buttons; or, over a palette entry
/// whose drag was refused, the refusal.
/// </summary>
public sealed class CostEffect : Component
{
    public static readonly Color ManaColor = new(0f, 163f / 255f, 230f / 255f, 1f);
    public static readonly Color HealthColor = new(211f / 255f, 72f / 255f, 72f / 255f, 1f);

    /// <summary>Canvas units the text rises in every frame (per frame, not per second).</summary>
    public const float RisePerFrame = 0.2f;

    /// <summary>Seconds of frame time the popup lives.</summary>
    public const float Lifetime = 1f;

    /// <summary>Canvas units kept free above the popup for its rise: a second's at 60 frames a second, and some to spare.</summary>
    public const float RiseAllowance = 16f;

    /// <summary>Canvas units between a popup moved out of a button's way and the button.</summary>
    public const float ButtonGap = 6f;

    /// <summary>The refusal's text box, in canvas units: wide enough for "Not enough Mana" on one line.</summary>
    public static readonly Vector2 RefusalSize = new(340f, 56f);

    public const float RefusalFontSize = 34f;

    public GameObject text = null!;
    public float time;

    public void textCost(int cost) => SetText(cost, ManaColor);

    public void textHP(int cost) => SetText(cost, HealthColor);

    /// <summary>Shows <paramref name="refusal"/> instead of a cost, in the health colour, in a box wide enough for it.</summary>
    public void textRefusal(string refusal)
    {
        var label = text.GetComponent<Text>();
        if (label == null) return;
        label.Content = refusal;
        label.Color = HealthColor;
        label.FontSize = RefusalFontSize;
        var rect = text.GetComponent<RectTransform>();
        if (rect != null) rect.SizeDelta = RefusalSize;
    }

    /// <summary>
    /// Places the text just above <paramref name="entry"/> (canvas units) on a canvas of <paramref name="canvasSize"/>,
    /// kept inside the canvas across and, like a cost, clear of the buttons.
    /// </summary>
    public void PlaceAbove(Rect entry, Vector2 canvasSize)
    {
        var rect = text.GetComponent<RectTransform>();
        if (rect == null) return;
        float w = canvasSize.X, h = canvasSize.Y, half = MathF.Min(rect.SizeDelta.X, w) / 2f;
        float x = Math.Clamp(entry.Center.X, half, w - half);
        float y = entry.Y + entry.Height + ButtonGap + rect.SizeDelta.Y / 2f;
        rect.AnchoredPosition = new Vector2(x - 0.5f * w, y - 0.5f * h);
        KeepClearOfButtons(rect, h);
    }

    private void SetText(int cost, Color color)
    {
        var label = text.GetComponent<Text>();
        if (label == null) return;
        label.Content = "-" + cost.ToString(CultureInfo.InvariantCulture);
        label.Color = color;
    }

    /// <summary>
    /// Places the text for an object seen at <paramref name="viewport"/> (0..1) on a canvas of <paramref name="canvasSize"/>:
    /// anchored position (vx·W − W/2, vy·H·0.7 − 0.15·H), then, where that would put it or its rise on a button, just
    /// below the button (one in the upper half of the canvas) or just above it (one in the lower half).
    /// </summary>
    public void PlaceAtViewport(Vector2 viewport, Vector2 canvasSize)
    {
        var rect = text.GetComponent<RectTransform>();
        if (rect == null) return;
        float w = canvasSize.X, h = canvasSize.Y;
        rect.AnchoredPosition = new Vector2(viewport.X * w - 0.5f * w, viewport.Y * h * 0.7f - 0.15f * h);
        KeepClearOfButtons(rect, h);
    }

    // Every canvas shares the reference size, so the buttons' rectangles and the text's compare in canvas units.
    private void KeepClearOfButtons(RectTransform rect, float canvasHeight)
    {
        var buttons = World.UiDrawOrder.Elements.Where(rt => rt.GetComponent<Button>() is { IsActiveAndEnabled: true }).Select(rt => rt.Rect).ToList();
        for (int moves = 0; moves <= buttons.Count; moves++)
        {
            var r = rect.Rect;
            var swept = new Rect(r.X, r.Y, r.Width, r.Height + RiseAllowance);
            int hit = buttons.FindIndex(b => b.Overlaps(swept));
            if (hit < 0) return;
            var b = buttons[hit];
            float shift = b.Center.Y > canvasHeight / 2
                ? b.Y - ButtonGap - (swept.Y + swept.Height)
                : b.Y + b.Height + ButtonGap - swept.Y;
            rect.AnchoredPosition += new Vector2(0f, shift);
        }
    }

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (time > Lifetime) Destroy(GameObject);
        var rect = text.GetComponent<RectTransform>();
        if (rect != null) rect.AnchoredPosition += new Vector2(0f, RisePerFrame);
    }
}
