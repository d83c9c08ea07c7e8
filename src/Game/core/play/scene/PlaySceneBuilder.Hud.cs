using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;

namespace Rollway.Game.Core.Play;

internal sealed partial class PlaySceneBuilder
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    /// <summary>
    /// The play screen keeps the middle free for the board: at the top the level label, the meters (left), pause with
    /// the rating stars under it (right) and a row of reward buttons; at the bottom Delete / Rotate / Play on the right
    /// over the pan bar, then the palette, then the strip left to the ads banner.
    /// </summary>
    private void BuildHud()
    {
        var c = _control;
        var canvas = _canvas.Transform;
        c.TextLevel = _ui.Label("Level Label", canvas, "", 44f, TopCentre, new Vector2(0f, -48f), new Vector2(320f, 64f), Color.White);

        _ui.Button("Pause Button", canvas, "II", TopRight, new Vector2(-56f, -56f), new Vector2(88f, 88f), Click(c.PauseStage));

        c.star_point1 = Star("Rating Star 1", new Vector2(-250f, -150f), Color.White);
        c.star_point2 = Star("Rating Star 2", new Vector2(-190f, -150f), Color.White);
        c.star_point3 = Star("Rating Star 3", new Vector2(-130f, -150f), Color.White);
        c.star_point4 = Star("All Stars", new Vector2(-56f, -150f), Color.Black);

        c.ButtonHint = _ui.Button("Hint Button", canvas, "Hint", TopLeft, new Vector2(85f, -228f), new Vector2(130f, 60f), Click(c.Hint));
        c.ButtonMP = _ui.Button("Mana Button", canvas, "+MP", TopLeft, new Vector2(225f, -228f), new Vector2(130f, 60f), Click(c.PlusMP));
        _ui.Button("Skip Button", canvas, "Skip", TopLeft, new Vector2(365f, -228f), new Vector2(130f, 60f), Click(c.SkipLevel));

        // The board fills the middle of the screen: the actions sit in a row just above the pan bar and the palette.
        c.ButtonDelete = _ui.Button("Delete Button", canvas, "Delete", BottomRight, new Vector2(-340f, 322f), new Vector2(126f, 96f), Click(c.Delete));
        c.ButtonRotate = _ui.Button("Rotate Button", canvas, "Rotate", BottomRight, new Vector2(-205f, 322f), new Vector2(126f, 96f), Click(c.Rotate));
        c.ButtonPlay = _ui.Button("Play Button", canvas, "Play", BottomRight, new Vector2(-70f, 322f), new Vector2(126f, 96f), Click(c.PlayStage));

        var bar = _ui.Element("Pan Bar", canvas, BottomCentre, new Vector2(0f, 246f), new Vector2(680f, 24f));
        bar.AddComponent(new Image { Sprite = "slider", Color = new Color(0.25f, 0.25f, 0.3f, 0.6f) });
        bar.AddComponent(new Scrollbar { Direction = ScrollAxis.Horizontal, Size = 0.2f });
        c.ScrollbarStage = bar;
    }

    private GameObject Star(string name, Vector2 position, Color color) =>
        _ui.Picture(name, _canvas.Transform, TopRight, position, new Vector2(52f, 52f), "star", color);

    /// <summary>A button's handlers: the click sound, then the action.</summary>
    private Action[] Click(Action action) => new[] { _sound.PlaySoundButton, action };
}
