/*
 * Checks that a button made by the builder runs its two handlers in order and that an open dialog
 * blocks the button beneath it. The handlers write to one shared log, which is compared as a whole
 * at the end, so an extra or missing call shows up as well.
 */
using System.Numerics;
using Rollway.Engine.UI;

namespace Rollway.Engine.Tests.UI;

public sealed class UiBuilderTests
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _calls = new();

    private GameObject Button(UiBuilder ui, string name, Transform parent, Vector2 anchor, Vector2 position) =>
        ui.Button(name, parent, RectLayout.At(anchor, position, new Vector2(200, 100)), name, new ButtonStyle("button", Color.Black),
            () => _calls.Add(name + " sound"), () => _calls.Add(name));

    [Fact]
    public void A_button_runs_its_handlers_in_order_and_an_open_dialog_takes_the_taps_meant_for_what_lies_under_it()
    {
        var ui = new UiBuilder(_ui.World);
        var canvas = _ui.Canvas.Transform;
        var under = Button(ui, "under", canvas, Vector2.Zero, new Vector2(360, 200));
        var dialog = ui.Dialog("dialog", canvas, new Vector2(400, 300), Color.White, out var box);
        var yes = Button(ui, "yes", box, new Vector2(0.5f, 0.5f), Vector2.Zero);
        // The dialog is closed for the first tap, which reaches the button; the second tap, at the
        // same point with the dialog open, must log nothing.
        dialog.SetActive(false);
        var underPoint = _ui.Host.ScreenPointOf(under);

        _ui.Host.Tap(underPoint);
        dialog.SetActive(true);
        _ui.Host.Tap(underPoint);
        _ui.Host.Click(yes);

        Assert.Equal(["under sound", "under", "yes sound", "yes"], _calls);
        Assert.Same(box, dialog.Transform.Find(UiBuilder.DialogBoxName));
    }
}
