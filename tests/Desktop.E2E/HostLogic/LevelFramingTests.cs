using System.Globalization;
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.Hosting;
using Rollway.Engine.UI;
using Rollway.Game;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;
using Rollway.Game.Levels.Read;
using Rect = Rollway.Engine.UI.Rect;

namespace Rollway.Desktop.E2E.HostLogic;

/// <summary>
/// Every level's starting camera shows its whole board: each block's corners, each star and the start tag lie on
/// the game's screen and under no part of the interface (but a tutorial's cursor), on the portrait screen the game is
/// laid out for and in a 1280 x 800 window.
/// </summary>
public sealed class LevelFramingTests
{
    public static TheoryData<int, int> Screens => new()
    {
        { Letterbox.ReferenceWidth, Letterbox.ReferenceHeight },
        { 1280, 800 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_level_starts_with_its_whole_board_in_view_and_clear_of_the_interface(int windowWidth, int windowHeight)
    {
        var screen = Letterbox.Fit(windowWidth, windowHeight);
        var faults = new List<string>();
        foreach (int level in LevelCardBook.Embedded().Numbers)
            faults.AddRange(Framing.Faults(level, screen.Width, screen.Height));
        Assert.True(faults.Count == 0, $"at a {windowWidth} x {windowHeight} window:\n" + string.Join("\n", faults));
    }

    /// <summary>What of a level's board its starting camera leaves out of view or puts under the interface.</summary>
    internal static class Framing
    {
        private static readonly Vector3[] Corners =
            (from x in new[] { -0.5f, 0.5f } from y in new[] { -0.5f, 0.5f } from z in new[] { -0.5f, 0.5f } select new Vector3(x, y, z)).ToArray();

        public static List<string> Faults(int level, int width, int height)
        {
            var world = new World();
            world.Screen.Width = width;
            world.Screen.Height = height;
            var host = new HeadlessHost(world).Boot(new RollwayGame(startLevel: level));
            // The start-ups, then the camera rig's first frame.
            host.Frames(2);
            var camera = Camera.Main(world)!;
            var covered = InterfaceRects(world);
            var faults = new List<string>();
            foreach (var (what, point) in BoardPoints(world))
            {
                var p = camera.WorldToScreenPoint(point);
                var on = new Vector2(p.X, p.Y);
                string? fault = p.X < 0 || p.X > width || p.Y < 0 || p.Y > height ? "off the screen"
                    : covered.FirstOrDefault(r => r.Rect.Contains(on)).Name is { } name ? "under " + name : null;
                if (fault != null)
                    faults.Add(string.Create(CultureInfo.InvariantCulture, $"level {level}: {what} {point} at ({p.X:F0}, {p.Y:F0}) is {fault}"));
            }
            return faults;
        }

        /// <summary>The corners of every block and the goal, the stars and the start tag.</summary>
        private static IEnumerable<(string What, Vector3 Point)> BoardPoints(World world)
        {
            foreach (string tag in new[] { SceneTags.BaseBox, SceneTags.GrayBox, SceneTags.BaseGoal })
                foreach (var block in Live(world, tag))
                    foreach (var corner in Corners)
                        yield return (tag + " corner", block.Transform.Position + corner);
            foreach (string tag in new[] { SceneTags.Star, SceneTags.TagStart })
                foreach (var thing in Live(world, tag))
                    yield return (tag, thing.Transform.Position);
        }

        private static IEnumerable<GameObject> Live(World world, string tag) =>
            world.FindAllWithTag(tag).Where(o => o.IsAlive && o.ActiveInHierarchy);

        /// <summary>The screen rectangles of the interface drawn over the board: every picture and text but a whole-screen one.</summary>
        private static List<(string Name, Rect Rect)> InterfaceRects(World world)
        {
            var drawn = world.UiDrawOrder.Elements;
            var screen = new Vector2(world.Screen.Width, world.Screen.Height);
            // A tutorial's cursor points at the board on purpose.
            return drawn
                .Where(rt => rt.GameObject.Components.Any(c => c is Graphic { IsActiveAndEnabled: true }))
                .Where(rt => rt.GameObject.GetComponentInParent<TutorialOverlay>() == null)
                .Select(rt => (rt.GameObject.Name, rt.ScreenRect))
                .Where(r => r.ScreenRect.Width < screen.X - 1 || r.ScreenRect.Height < screen.Y - 1)
                .ToList();
        }
    }
}
