/*
 * Checks the camera's mappings between world, viewport, screen and clip space, mostly by comparing
 * one mapping with another. MakeCamera puts a tagged camera into the world that the test instance
 * owns, and the expected numbers rest on that world's default 720 x 1280 screen. Viewport
 * coordinates run from 0 to 1 across the screen, with Z holding the distance in front of the
 * camera. Screen rays start on the near plane, not at the camera, so depths along a ray are
 * shorter by NearClip.
 */
using System.Numerics;
using Rollway.Engine;

namespace Rollway.Engine.Tests.Rendering;

public class CameraTests
{
    private readonly World _world = new();

    /// <summary>An orthographic camera showing 10 world units of height on a 720 x 1280 screen (5.625 wide).</summary>
    private Camera MakeCamera(Vector3 position, Vector3 euler)
    {
        // The tag is what lets Camera.Main find this object; the other tests use the returned
        // camera directly.
        var obj = _world.CreateObject("camera", tag: Camera.MainCameraTag);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        return camera;
    }

    /// <summary>
    /// The half height is 5 and the half width 5 * 720 / 1280 = 2.8125. For x = 540 the point lies
    /// 540 / 720 - 0.5 = 0.25 of the width right of centre, and 0.25 * 5.625 = 1.40625. Screen y
    /// grows upwards, so 0 maps to -5 and 1280 to +5.
    /// </summary>
    [Theory]
    // screen point => ray origin for a camera at (0, 0, -10) looking along +z
    [InlineData(360f, 640f, 0f, 0f)]
    [InlineData(720f, 640f, 2.8125f, 0f)]
    [InlineData(0f, 0f, -2.8125f, -5f)]
    [InlineData(540f, 1280f, 1.40625f, 5f)]
    public void A_screen_ray_starts_on_the_near_plane_and_runs_along_forward(float sx, float sy, float x, float y)
    {
        var camera = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero);
        var ray = camera.ScreenPointToRay(new Vector2(sx, sy));
        AssertNear(new Vector3(x, y, -10 + camera.NearClip), ray.Origin);
        AssertNear(Vector3.UnitZ, ray.Direction);
    }

    /// <summary>
    /// Fixes the handedness: with +z ahead and +y up, +x is on the right. Turning the camera by 180
    /// degrees about y mirrors this, and a pitch of +90 looks straight down.
    /// </summary>
    [Theory]
    // camera placement => which screen side world +x shows on (1 right, -1 left)
    [InlineData(0f, 0f, -10f, 0f, 0f, 0f, 1)]
    [InlineData(0f, 10f, 0f, 90f, 0f, 0f, 1)]
    [InlineData(0f, 0f, 10f, 0f, 180f, 0f, -1)]
    public void World_x_shows_to_the_right_of_a_camera_looking_along_z_or_down(float px, float py, float pz, float ex, float ey, float ez, int side)
    {
        var camera = MakeCamera(new Vector3(px, py, pz), new Vector3(ex, ey, ez));
        var v = camera.WorldToViewportPoint(Vector3.UnitX);
        // Viewport x 0.5 is the middle of the screen. In the first row x is 0.5 + 1 / 5.625, about
        // 0.678, which gives +1; in the last it is about 0.322, which gives -1.
        Assert.Equal(side, MathF.Sign(v.X - 0.5f));
        Assert.True(camera.WorldToViewportPoint(Vector3.Zero).Z > 0, "the origin lies in front of the camera");
    }

    /// <summary>
    /// Vector3 values cannot be attribute arguments, so the rows come from a member. They cover no
    /// rotation, yaw with pitch, straight down, and a placement with roll.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Placements => new()
    {
        { new Vector3(0, 0, -10), Vector3.Zero },
        { new Vector3(-5, 10, -5), new Vector3(45, 45, 0) },
        { new Vector3(3, 8, 12), new Vector3(30, 200, 0) },
        { new Vector3(1, 20, 1), new Vector3(90, 0, 0) },
        { new Vector3(-2, 4, 6), new Vector3(20, 135, 15) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void World_points_round_trip_through_the_viewport_and_screen_rays(Vector3 position, Vector3 euler)
    {
        var camera = MakeCamera(position, euler);
        foreach (var p in new[] { Vector3.Zero, new Vector3(1, 2, 3), new Vector3(-4, 0.5f, 2) })
        {
            var viewport = camera.WorldToViewportPoint(p);
            AssertNear(p, camera.ViewportToWorldPoint(viewport));

            var screen = camera.WorldToScreenPoint(p);
            // The tolerance is looser because viewport errors are multiplied by up to 1280 pixels.
            AssertNear(new Vector3(viewport.X * 720, viewport.Y * 1280, viewport.Z), screen, 1e-2f);
            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            AssertNear(camera.Transform.Forward, ray.Direction);
            // The ray already starts NearClip ahead of the camera, so that part is taken off the
            // depth. With the camera at z = -10 and a near plane at 0.3, the world origin has
            // depth 10 and lies 9.7 along the ray.
            AssertNear(p, ray.GetPoint(screen.Z - camera.NearClip), 1e-3f);
        }
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_view_and_projection_matrices_agree_with_the_viewport_mapping(Vector3 position, Vector3 euler)
    {
        var camera = MakeCamera(position, euler);
        // System.Numerics transforms row vectors, so the view matrix has to come first in the
        // product.
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;
        var forward = camera.Transform.Forward;
        // The last two points lie on the near and far planes and pin the ends of the depth range,
        // 0 and 1.
        foreach (var p in new[] { new Vector3(1, 2, 3), position + forward * camera.NearClip, position + forward * camera.FarClip })
        {
            var clip = Vector4.Transform(new Vector4(p, 1), viewProjection);
            var viewport = camera.WorldToViewportPoint(p);
            // Clip space runs from -1 to 1 where the viewport runs from 0 to 1, so viewport 0.75
            // corresponds to clip 0.5.
            Assert.Equal(viewport.X * 2 - 1, clip.X / clip.W, 3);
            Assert.Equal(viewport.Y * 2 - 1, clip.Y / clip.W, 3);
            float depth = (viewport.Z - camera.NearClip) / (camera.FarClip - camera.NearClip);
            Assert.Equal(depth, clip.Z / clip.W, 3);
        }
    }

    /// <summary>
    /// The size is half the extent of the chosen axis. For Width on 450 x 800 the right edge is at
    /// 5 and the top at 5 * 800 / 450, about 8.89.
    /// </summary>
    [Theory]
    // size axis, screen => the world x at the right edge and y at the top edge of a camera at (0, 0, -10), size 5
    [InlineData(OrthographicSizeAxis.Height, 1280, 720, 5f * 1280f / 720f, 5f)]
    [InlineData(OrthographicSizeAxis.Width, 720, 1280, 5f, 5f * 1280f / 720f)]
    [InlineData(OrthographicSizeAxis.Width, 450, 800, 5f, 5f * 800f / 450f)]
    [InlineData(OrthographicSizeAxis.Width, 1280, 720, 5f, 5f * 720f / 1280f)]
    public void The_size_measures_the_chosen_side_and_the_other_follows_the_screen(OrthographicSizeAxis axis, int width, int height, float right, float top)
    {
        var camera = MakeCamera(new Vector3(0, 0, -10), Vector3.Zero);
        camera.SizeAxis = axis;
        // The screen changes after the camera was made, so the camera must follow the current size
        // rather than one kept from its creation.
        _world.Screen.Width = width;
        _world.Screen.Height = height;

        AssertNear(new Vector3(right, 0, -9.7f), camera.ScreenPointToRay(new Vector2(width, height / 2f)).Origin);
        AssertNear(new Vector3(0, top, -9.7f), camera.ScreenPointToRay(new Vector2(width / 2f, height)).Origin);
        // The drawing matrices put the same points on the screen's edges.
        var clip = Vector4.Transform(new Vector4(right, top, 0, 1), camera.ViewMatrix * camera.ProjectionMatrix);
        Assert.Equal((1f, 1f), (MathF.Round(clip.X / clip.W, 4), MathF.Round(clip.Y / clip.W, 4)));
    }

    [Fact]
    public void The_main_camera_is_the_one_on_the_first_active_object_tagged_main_camera()
    {
        Assert.Null(Camera.Main(_world));
        var first = MakeCamera(Vector3.Zero, Vector3.Zero);
        var second = MakeCamera(Vector3.One, Vector3.Zero);
        Assert.Same(first, Camera.Main(_world));
        // Deactivating the first object must make the lookup move on to the next tagged one, not
        // return null.
        first.GameObject.SetActive(false);
        Assert.Same(second, Camera.Main(_world));
    }

    /// <summary>
    /// NaN fails every ordered comparison, so a plain "size &lt;= 0" check would let it through. A
    /// refused value must also leave the earlier size in place.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void An_orthographic_size_that_is_not_positive_is_refused(float size)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.OrthographicSize = size);
        Assert.Equal(5f, camera.OrthographicSize);
    }

    /// <summary>
    /// A NaN distance is not below the tolerance either, so a broken result fails here instead of
    /// slipping by.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");
}
