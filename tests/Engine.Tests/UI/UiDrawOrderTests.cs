/*
 * Reads the order in which UI elements are drawn and compares it, as a list of object names, with
 * lists written out by hand. The constructor builds one small hierarchy on a fresh fixture, and
 * both tests start from it. The theory reads the order once, lets Apply make one change and hand
 * back the names it should lead to, then reads again. The fact makes changes that should alter
 * nothing and compares the rebuild counter before and after. Names is the common way to read, and
 * a rebuild becomes visible only through such a read.
 */
using System.Numerics;
using Rollway.Engine.UI;

namespace Rollway.Engine.Tests.UI;

/// <summary>
/// The draw order is kept between reads: each kind of change to the hierarchy must show in the next read, and reads
/// with nothing changed in between must not work it out again.
/// </summary>
public class UiDrawOrderTests
{
    private readonly UiFixture _ui = new();
    /// <summary>
    /// Kept as fields because Apply changes these objects later; h1 and b1 are only ever reached
    /// through their parents.
    /// </summary>
    private readonly GameObject _a1, _a2, _a2x, _hidden, _prop;
    private readonly Canvas _back;

    // canvas (0): a1, a2 > a2x, hidden (scale 0) > h1;  back (-1): b1;  a prop (no rectangle) at the root.
    public UiDrawOrderTests()
    {
        // Creation order is sibling order here, so a1 is expected before a2, and a child directly
        // after its parent.
        _a1 = Element("a1");
        _a2 = Element("a2");
        _a2x = Element("a2x", _a2);
        _hidden = Element("hidden");
        Element("h1", _hidden);
        // The zero scale takes h1 out of the order along with its parent, so Start names neither.
        _hidden.Transform.LocalScale = Vector3.Zero;
        // A sort order below the default 0 puts this canvas first in Start although it is created
        // after the other one.
        _back = _ui.AddCanvas("back", sortOrder: -1);
        Element("b1", _back.GameObject);
        _prop = _ui.World.CreateObject("prop");
    }

    /// <summary>
    /// The order before any change, and the base from which several expected lists are spread. prop
    /// is absent because it has no rectangle yet.
    /// </summary>
    private static readonly string[] Start = { "back", "b1", "canvas", "a1", "a2", "a2x" };

    /// <summary>
    /// Each string must match a case label in Apply letter for letter; one without a case ends in
    /// its ArgumentException.
    /// </summary>
    public static readonly TheoryData<string> Changes = new()
    {
        "element added", "element destroyed", "parent destroyed", "element switched off", "element switched on",
        "parent switched off", "canvas switched off", "canvas disabled", "re-parented", "moved to the front",
        "moved to the back", "canvas re-sorted", "canvas added", "rectangle added", "scaled to zero", "scaled from zero",
        "canvas put under another", "template copied", "scene loaded",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_the_hierarchy_shows_in_the_next_read(string change)
    {
        // This first read matters beyond its own check: it makes the world work the order out and
        // keep it, so the read after the change would show a stale list if the change went
        // unnoticed.
        Assert.Equal(Start, Names());

        string[] expected = Apply(change);

        Assert.Equal(expected, Names());
    }

    /// <summary>
    /// Makes the named change and returns the complete order expected afterwards, not just the
    /// difference, so elements that should have stayed put are checked too.
    /// </summary>
    private string[] Apply(string change)
    {
        var world = _ui.World;
        switch (change)
        {
            case "element added":
                Element("a3");
                return [.. Start, "a3"];
            case "element destroyed":
                world.Destroy(_a1);
                return ["back", "b1", "canvas", "a2", "a2x"];
            case "parent destroyed":
                world.Destroy(_a2);
                return ["back", "b1", "canvas", "a1"];
            case "element switched off":
                _a2x.SetActive(false);
                return ["back", "b1", "canvas", "a1", "a2"];
            case "element switched on":
                _a2x.SetActive(false);
                // The read in the middle makes the order be kept without a2x. Without it, off and
                // on would cancel out before anyone looked, and the case would prove nothing.
                Assert.DoesNotContain("a2x", Names());
                _a2x.SetActive(true);
                return Start;
            case "parent switched off":
                _a2.SetActive(false);
                return ["back", "b1", "canvas", "a1"];
            case "canvas switched off":
                _back.GameObject.SetActive(false);
                return ["canvas", "a1", "a2", "a2x"];
            case "canvas disabled":
                _back.Enabled = false;
                return ["canvas", "a1", "a2", "a2x"];
            case "re-parented":
                _a2x.Transform.SetParent(_back.Transform, false);
                return ["back", "b1", "a2x", "canvas", "a1", "a2"];
            case "moved to the front":
                _a1.Transform.SetAsLastSibling();
                return ["back", "b1", "canvas", "a2", "a2x", "a1"];
            case "moved to the back":
                _a2.Transform.SetSiblingIndex(0);
                return ["back", "b1", "canvas", "a2", "a2x", "a1"];
            case "canvas re-sorted":
                _back.SortOrder = 1;
                return ["canvas", "a1", "a2", "a2x", "back", "b1"];
            case "canvas added":
                // Gives the prop the same two components, in the same order, as the fixture gives
                // its canvases. With sort order 0 it is expected after the older canvas.
                _prop.AddComponent<RectTransform>();
                _prop.AddComponent<Canvas>();
                return [.. Start, "prop"];
            case "rectangle added":
                world.CreateObject("plain", _a1.Transform).AddComponent<RectTransform>();
                return ["back", "b1", "canvas", "a1", "plain", "a2", "a2x"];
            case "scaled to zero":
                // One zero axis is enough to hide an element: only Y is 0 here, yet a2 and its
                // child both leave the list.
                _a2.Transform.LocalScale = new Vector3(1f, 0f, 1f);
                return ["back", "b1", "canvas", "a1"];
            case "scaled from zero":
                _hidden.Transform.LocalScale = Vector3.One;
                return [.. Start, "hidden", "h1"];
            case "canvas put under another":
                // Once nested, the canvas is expected at its place in the hierarchy, right after
                // a1, and its sort order of -1 no longer brings it to the front of the list.
                _back.Transform.SetParent(_a1.Transform, false);
                return ["canvas", "a1", "back", "b1", "a2", "a2x"];
            case "template copied":
                var template = GameObject.CreateTemplate(world, "copy");
                template.AddComponent<RectTransform>();
                new GameObject(world, "copy child", template.Transform).AddComponent<RectTransform>();
                // The copy goes under the back canvas and so follows b1. The template itself must
                // not show, which is why each name is expected once.
                world.Instantiate(template, Vector3.Zero, Quaternion.Identity, _back.Transform);
                return ["back", "b1", "copy", "copy child", "canvas", "a1", "a2", "a2x"];
            case "scene loaded":
                world.Scenes.Register("next", w => Element("n1", new UiBuilder(w).Canvas("next canvas")));
                world.Scenes.Load("next");
                // A frame is run between asking for the scene and reading; the elements of the old
                // scene must then be gone.
                world.Frame(1 / 60f);
                return ["n1"];
            default:
                throw new ArgumentException(change);
        }
    }

    [Fact]
    public void Frames_and_changes_that_leave_the_hierarchy_as_it_was_keep_the_order()
    {
        var order = _ui.World.UiDrawOrder;
        _ = Names();
        // Counted after a read, so that the first build is already included and only further ones
        // would show.
        int rebuilds = order.Rebuilds;

        _ui.Host.Frames(3);
        _ui.Host.Tap(_ui.Screen(360, 640));
        // From here each step touches something the order depends on, or nearly so, without
        // altering the outcome: a move, a scale from non-zero to non-zero, a hidden element still
        // at zero in X and Y, and values set to what they already are. a2x is an only child, so
        // index 0 is where it stands.
        _a1.GetComponent<RectTransform>()!.AnchoredPosition += new Vector2(10f, 0f);
        _a1.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        _hidden.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        _a2.SetActive(true);
        _back.SortOrder = -1;
        _a2x.Transform.SetSiblingIndex(0);
        _ = _ui.Events.IsPointerOverUI();

        // Must come before the counter is compared, since a rebuild that is due would only happen
        // on this read.
        Assert.Equal(Start, Names());
        Assert.Equal(rebuilds, order.Rebuilds);
    }

    private string[] Names()
    {
        var elements = _ui.World.UiDrawOrder.Elements;
        var names = new string[elements.Count];
        for (int i = 0; i < names.Length; i++) names[i] = elements[i].GameObject.Name;
        return names;
    }

    /// <summary>
    /// Elements share one centre and size and carry no image, because only their place in the
    /// hierarchy matters to these tests.
    /// </summary>
    private GameObject Element(string name, GameObject? parent = null) =>
        _ui.Element(name, new Vector2(360, 640), new Vector2(100, 100), parent, image: false);
}
