using System.Numerics;
using Rollway.Engine;

namespace Rollway.Game.Core.Play.Placement;

/// <summary>Short ray casts over the board, and the camera ray through a screen point.</summary>
internal static class BoardProbe
{
    /// <summary>A ray cast of <paramref name="length"/> units from <paramref name="origin"/> along <paramref name="direction"/>.</summary>
    public static bool Cast(World world, Vector3 origin, Vector3 direction, float length, out RaycastHit hit) =>
        world.Physics.Raycast(new Ray(origin, direction), out hit, length);

    /// <summary>
    /// A probe that passes through <paramref name="ignored"/>'s own colliders: a probe from a support's reference point
    /// (a bridge's or lift's lowered centre lies on its bottom face) must not meet the support itself.
    /// </summary>
    public static bool CastPast(World world, Vector3 origin, Vector3 direction, float length, GameObject ignored, out RaycastHit hit)
    {
        var along = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Vector3.UnitY;
        float travelled = 0f;
        for (int i = 0; i < 8; i++)
        {
            if (!world.Physics.Raycast(new Ray(origin + along * travelled, along), out hit, length - travelled)) return false;
            if (hit.GameObject != ignored) return true;
            travelled += hit.Distance + 1e-3f;
            if (travelled >= length) break;
        }
        hit = default;
        return false;
    }

    /// <summary>
    /// An unlimited ray from the main camera through a screen point; nothing is hit when there is no camera. A
    /// <paramref name="tap"/>'s ray also meets what answers taps only (the ball); a drag's passes through it.
    /// </summary>
    public static bool FromScreen(World world, Vector2 screenPoint, bool tap, out Ray ray, out RaycastHit hit)
    {
        var camera = Camera.Main(world);
        if (camera == null)
        {
            ray = default;
            hit = default;
            return false;
        }
        ray = camera.ScreenPointToRay(screenPoint);
        return world.Physics.Raycast(ray, out hit, tapRay: tap);
    }
}
