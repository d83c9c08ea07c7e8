using System.Numerics;

namespace Rollway.Engine;

/// <summary>
/// An orthographic view from its object's placement. The view looks along <see cref="Transform.Forward"/>
/// (local +z) with <see cref="Transform.Right"/> to the right of the screen and <see cref="Transform.Up"/>
/// up: a left-handed view, so a camera at (0, 0, -10) with no rotation shows world +x on the right.
/// Viewport points run 0..1 from the bottom left; their z is the depth along the forward axis.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float _orthographicSize = 5f;

    /// <summary>Half the visible height in world units, or half the visible width when <see cref="SizeAxis"/> says so.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "the orthographic size must be a positive number");
            _orthographicSize = value;
        }
    }

    /// <summary>Which side of the screen the orthographic size measures: the height (the default) or the width.</summary>
    public OrthographicSizeAxis SizeAxis { get; set; } = OrthographicSizeAxis.Height;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    /// <summary>The colour a camera clears its view to unless told otherwise: a deep blue.</summary>
    public static readonly Color DefaultBackgroundColor = new(0.19f, 0.3f, 0.47f);

    public Color BackgroundColor { get; set; } = DefaultBackgroundColor;

    /// <summary>Width over height of the screen (1 while the screen has no height).</summary>
    public float Aspect
    {
        get
        {
            var screen = World.Screen;
            return screen.Height > 0 && screen.Width > 0 ? screen.Width / (float)screen.Height : 1f;
        }
    }

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => SizeAxis == OrthographicSizeAxis.Width ? _orthographicSize : _orthographicSize * Aspect;

    /// <summary>Half the visible height in world units.</summary>
    public float HalfHeight => SizeAxis == OrthographicSizeAxis.Height ? _orthographicSize : _orthographicSize / Aspect;

    /// <summary>The camera on the first live, active object tagged <see cref="MainCameraTag"/>, or none.</summary>
    public static Camera? Main(World world) => world.FindWithTag(MainCameraTag)?.GetComponent<Camera>();

    /// <summary>
    /// World to view space (row vectors, as System.Numerics uses): x right, y up, z the depth along the forward axis.
    /// </summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = Transform;
            Vector3 r = t.Right, u = t.Up, f = t.Forward, p = t.Position;
            return new Matrix4x4(
                r.X, u.X, f.X, 0,
                r.Y, u.Y, f.Y, 0,
                r.Z, u.Z, f.Z, 0,
                -Vector3.Dot(p, r), -Vector3.Dot(p, u), -Vector3.Dot(p, f), 1);
        }
    }

    /// <summary>
    /// View space to clip space (row vectors): x and y to -1..1 across the visible area,
    /// depth to 0 at the near clip and 1 at the far clip.
    /// </summary>
    public Matrix4x4 ProjectionMatrix =>
        Matrix4x4.CreateOrthographicLeftHanded(2f * HalfWidth, 2f * HalfHeight, NearClip, FarClip);

    /// <summary>A ray along the forward axis through a screen point (pixels, bottom left origin), starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var viewport = ScreenToViewport(screen);
        var origin = ViewportToWorldPoint(new Vector3(viewport, NearClip));
        return new Ray(origin, Transform.Forward);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var t = Transform;
        var d = world - t.Position;
        return new Vector3(
            Vector3.Dot(d, t.Right) / (2f * HalfWidth) + 0.5f,
            Vector3.Dot(d, t.Up) / (2f * HalfHeight) + 0.5f,
            Vector3.Dot(d, t.Forward));
    }

    /// <summary>Pixels from the bottom left of the screen; z is the depth along the forward axis.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var screen = World.Screen;
        return new Vector3(v.X * screen.Width, v.Y * screen.Height, v.Z);
    }

    /// <summary>The world point at viewport (x, y) and depth z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var t = Transform;
        return t.Position
            + t.Right * ((viewport.X - 0.5f) * 2f * HalfWidth)
            + t.Up * ((viewport.Y - 0.5f) * 2f * HalfHeight)
            + t.Forward * viewport.Z;
    }

    private Vector2 ScreenToViewport(Vector2 screen)
    {
        var s = World.Screen;
        return new Vector2(s.Width > 0 ? screen.X / s.Width : 0.5f, s.Height > 0 ? screen.Y / s.Height : 0.5f);
    }
}
