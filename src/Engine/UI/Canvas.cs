using System.Numerics;

namespace Rollway.Engine.UI;

/// <summary>
/// The root of an interface: a surface of <see cref="ReferenceResolution"/> canvas units (origin bottom left, y up)
/// mapped uniformly onto the screen, centred. Canvases with a higher <see cref="SortOrder"/> lie on top.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(720, 1280);

    private Vector2 _referenceResolution = DefaultReferenceResolution;

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0) || !(value.Y > 0) || float.IsInfinity(value.X) || float.IsInfinity(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), value, "a canvas needs a positive width and height");
            _referenceResolution = value;
        }
    }

    private int _sortOrder;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            if (IsAttached) World.HierarchyChanged(GameObject);
        }
    }

    private protected override void OnEnabledChanged()
    {
        if (IsAttached) World.HierarchyChanged(GameObject);
    }

    /// <summary>The canvas itself in canvas units.</summary>
    public Rect Rect => new(0, 0, _referenceResolution.X, _referenceResolution.Y);

    /// <summary>Screen pixels per canvas unit (0 while the screen has no area).</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = World.Screen;
            if (screen.Width <= 0 || screen.Height <= 0) return 0f;
            return MathF.Min(screen.Width / _referenceResolution.X, screen.Height / _referenceResolution.Y);
        }
    }

    /// <summary>Where the canvas' bottom-left corner lies on the screen, in pixels.</summary>
    public Vector2 ScreenOffset
    {
        get
        {
            var screen = World.Screen;
            return (new Vector2(screen.Width, screen.Height) - _referenceResolution * ScaleFactor) * 0.5f;
        }
    }

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor + ScreenOffset;

    public Rect CanvasToScreen(Rect canvasRect) =>
        Rect.FromCorners(CanvasToScreen(canvasRect.Min), CanvasToScreen(canvasRect.Max));

    /// <summary>The canvas point under a screen point; NaN while the screen has no area (nothing is under it then).</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint)
    {
        float scale = ScaleFactor;
        if (scale <= 0) return new Vector2(float.NaN, float.NaN);
        return (screenPoint - ScreenOffset) / scale;
    }
}
