using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// The six level lists of the menu: scroll views (siblings in world order, nothing before them) whose content
/// holds 100 level buttons, four to a row, 108 units apart, so that an anchored position of (0, −1090) shows the
/// first row at the top and each further 108 units one row further down. The content ends a padding below the last
/// row, so a list scrolled to its end shows the last rows and nothing blank under them.
/// </summary>
internal static class MenuLevelLists
{
    public static readonly Vector2 ViewportSize = new(680, 960);
    public const float TopPadding = 40f;
    public static readonly Vector2 ButtonSize = new(150, 96);
    public const float ColumnPitch = 170f;

    /// <summary>The rows and a padding above the first and below the last.</summary>
    public static readonly Vector2 ContentSize = new(680,
        2 * TopPadding + (PanelLurmoline.LevelsPerWorld / PanelLurmoline.ButtonsPerRow - 1) * PanelLurmoline.RowPitch + ButtonSize.Y);

    /// <summary>
    /// The point of the viewport the content's centre is placed from, as a fraction of the viewport's height: chosen so
    /// that the content's top meets the viewport's top at the anchored position −1090.
    /// </summary>
    public static readonly float ContentAnchorY =
        (ViewportSize.Y - PanelLurmoline.TopRowPosition - ContentSize.Y / 2) / ViewportSize.Y;

    public static readonly Color StarColor = new(1f, 0.85f, 0.2f);

    public static readonly string[] WorldNames = { "Milk", "Greentea", "White", "Strawberry", "Coffee", "Dark" };

    /// <summary>Builds the lists under <paramref name="parent"/>; returns each list's scroll view and content object.</summary>
    public static (GameObject[] Lists, GameObject[] Contents) Build(UiBuilder ui, Transform parent, GameObject panel, MainSoundControl sounds)
    {
        var lists = new GameObject[WorldNames.Length];
        var contents = new GameObject[WorldNames.Length];
        for (int w = 0; w < WorldNames.Length; w++)
        {
            var view = ui.Element("ScrollRect" + WorldNames[w], parent, RectLayout.At(new Vector2(0.5f, 0.5f), Vector2.Zero, ViewportSize));
            var content = ui.Element("Contents" + WorldNames[w], view.Transform,
                RectLayout.At(new Vector2(0.5f, ContentAnchorY), new Vector2(0, PanelLurmoline.TopRowPosition), ContentSize));
            view.AddComponent(new ScrollRect { Content = content.GetComponent<RectTransform>(), Horizontal = false });
            // A transparent backing so a drag anywhere in the list scrolls it.
            view.AddComponent(new Image { Color = Color.Clear });
            for (int i = 0; i < PanelLurmoline.LevelsPerWorld; i++) LevelButton(ui, content.Transform, i, panel, sounds);
            view.Transform.LocalScale = Vector3.Zero;
            lists[w] = view;
            contents[w] = content;
        }
        return (lists, contents);
    }

    private static void LevelButton(UiBuilder ui, Transform content, int index, GameObject panel, MainSoundControl sounds)
    {
        int row = index / PanelLurmoline.ButtonsPerRow;
        int column = index % PanelLurmoline.ButtonsPerRow;
        var position = new Vector2((column - 1.5f) * ColumnPitch, -TopPadding - row * PanelLurmoline.RowPitch - ButtonSize.Y / 2);
        // No caption of its own: the number goes in the label at the top, the lock or the stars under it.
        var obj = ui.Button("ButtonLevel", content, RectLayout.At(new Vector2(0.5f, 1f), position, ButtonSize), null, ShellLook.Button);
        var level = obj.AddComponent<ButtonLurmoline>();
        level.PanelLurmoline = panel;

        level.Text = ui.Label("Text", obj.Transform, RectLayout.At(new Vector2(0.5f, 1f), new Vector2(0, -32), new Vector2(140, 50)), "", 36f, Color.Black);
        // The lock sits where the stars of a passed level go, under the number.
        level.ImageLock = ui.Picture("ImageLock", obj.Transform, RectLayout.At(new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(40, 40)),
            "lock", Color.White, raycastTarget: false);
        level.ImageStar1 = Star(ui, obj.Transform, -36);
        level.ImageStar2 = Star(ui, obj.Transform, 0);
        level.ImageStar3 = Star(ui, obj.Transform, 36);

        var button = obj.GetComponent<Button>()!;
        button.OnClick += sounds.PlaySoundButton;
        button.OnClick += level.OnClick;
    }

    private static GameObject Star(UiBuilder ui, Transform button, float x) =>
        ui.Picture("ImageStar", button, RectLayout.At(new Vector2(0.5f, 0f), new Vector2(x, 22), new Vector2(30, 30)), "star", StarColor, raycastTarget: false);
}
