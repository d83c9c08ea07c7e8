using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;

namespace Rollway.Game.Core.Play.Scene;

internal sealed partial class PlaySceneBuilder
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 ActionSize = new(96f, 56f);

    /// <summary>
    /// The play screen keeps the middle free for the board: at the top the level label, the meters (left), pause with
    /// the rating stars and Reset under it (right) and a row of reward buttons; at the bottom Delete / Rotate / Play
    /// just under the board, the palette's two rows, the pan bar (which no level shows) and the strip left to the
    /// ads banner.
    /// </summary>
    private void BuildHud()
    {
        var c = _control;
        var canvas = _canvas.Transform;
        c.TextLevel = _ui.Label("Level Label", canvas, RectLayout.At(TopCentre, new Vector2(0f, -48f), new Vector2(320f, 64f)), "", 44f, Color.White);

        Button("Pause Button", canvas, RectLayout.At(TopRight, new Vector2(-56f, -56f), new Vector2(88f, 88f)), "II", c.PauseStage);

        c.star_point1 = Star("Rating Star 1", new Vector2(-250f, -150f), Color.White);
        c.star_point2 = Star("Rating Star 2", new Vector2(-190f, -150f), Color.White);
        c.star_point3 = Star("Rating Star 3", new Vector2(-130f, -150f), Color.White);
        c.star_point4 = Star("All Stars", new Vector2(-56f, -150f), Color.Black);

        c.ButtonHint = Button("Hint Button", canvas, RectLayout.At(TopLeft, new Vector2(85f, -228f), new Vector2(130f, 60f)), "Hint", c.Hint);
        c.ButtonMP = Button("Mana Button", canvas, RectLayout.At(TopLeft, new Vector2(225f, -228f), new Vector2(130f, 60f)), "+MP", c.PlusMP);
        Button("Skip Button", canvas, RectLayout.At(TopLeft, new Vector2(365f, -228f), new Vector2(130f, 60f)), "Skip", c.SkipLevel);

        // The board fills the middle of the screen: the actions sit in a row between it and the palette, where the
        // tutorials' cursor points at them (hence Delete and Rotate left of the middle, Play at the right edge).
        c.ButtonDelete = Button("Delete Button", canvas, RectLayout.At(BottomRight, new Vector2(-421f, 424f), ActionSize), "Delete", c.Delete);
        c.ButtonRotate = Button("Rotate Button", canvas, RectLayout.At(BottomRight, new Vector2(-315f, 424f), ActionSize), "Rotate", c.Rotate);
        c.ButtonPlay = Button("Play Button", canvas, RectLayout.At(BottomRight, new Vector2(-70f, 424f), ActionSize), "Play", c.PlayStage);

        // Reset under the rating, at the right: a set-up gone wrong starts over from the level as it came.
        Button("Reset Button", canvas, RectLayout.At(TopRight, new Vector2(-70f, -227f), new Vector2(126f, 60f)), "Reset", c.ResetStage);

        var bar = _ui.Picture("Pan Bar", canvas, RectLayout.At(BottomCentre, new Vector2(0f, 148f), new Vector2(680f, 24f)),
            "slider", new Color(0.25f, 0.25f, 0.3f, 0.6f));
        bar.AddComponent(new Scrollbar { Direction = ScrollAxis.Horizontal, Size = 0.2f });
        c.ScrollbarStage = bar;
    }

    private GameObject Star(string name, Vector2 position, Color color) =>
        _ui.Picture(name, _canvas.Transform, RectLayout.At(TopRight, position, new Vector2(52f, 52f)), "star", color);

    /// <summary>A button of the play screen: a click plays the click sound, then runs the action.</summary>
    private GameObject Button(string name, Transform parent, RectLayout layout, string caption, Action action) =>
        _ui.Button(name, parent, layout, caption, ButtonLook, _sound.PlaySoundButton, action);
}
