using System.Globalization;
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;

namespace Rollway.Game.Core.Play;

/// <summary>A cost popup: "-" and the amount, rising for one second.</summary>
public sealed class CostEffect : Component
{
    public static readonly Color ManaColor = new(0f, 163f / 255f, 230f / 255f, 1f);
    public static readonly Color HealthColor = new(211f / 255f, 72f / 255f, 72f / 255f, 1f);

    /// <summary>Canvas units the text rises in every frame (per frame, not per second).</summary>
    public const float RisePerFrame = 0.2f;

    /// <summary>Seconds of frame time the popup lives.</summary>
    public const float Lifetime = 1f;

    public GameObject text = null!;
    public float time;

    public void textCost(int cost) => SetText(cost, ManaColor);

    public void textHP(int cost) => SetText(cost, HealthColor);

    private void SetText(int cost, Color color)
    {
        var label = text.GetComponent<Text>();
        if (label == null) return;
        label.Content = "-" + cost.ToString(CultureInfo.InvariantCulture);
        label.Color = color;
    }

    /// <summary>
    /// Places the text for an object seen at <paramref name="viewport"/> (0..1) on a canvas of <paramref name="canvasSize"/>:
    /// anchored position (vx·W − W/2, vy·H·0.7 − 0.15·H).
    /// </summary>
    public void PlaceAtViewport(Vector2 viewport, Vector2 canvasSize)
    {
        var rect = text.GetComponent<RectTransform>();
        if (rect == null) return;
        float w = canvasSize.X, h = canvasSize.Y;
        rect.AnchoredPosition = new Vector2(viewport.X * w - 0.5f * w, viewport.Y * h * 0.7f - 0.15f * h);
    }

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (time > Lifetime) Destroy(GameObject);
        var rect = text.GetComponent<RectTransform>();
        if (rect != null) rect.AnchoredPosition += new Vector2(0f, RisePerFrame);
    }
}
