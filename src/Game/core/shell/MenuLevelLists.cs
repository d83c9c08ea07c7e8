using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// The six level lists of the menu: scroll views (siblings in world order, nothing before them) whose content
/// holds 100 level buttons, four to a row, 108 units apart, so that an anchored position of (0, −1090) shows the
/// first row at the top and each further 108 units one row further down.
/// </summary>
internal static class MenuLevelLists
{
    public static readonly Vector2 ViewportSize = new(680, 960);
    public const float TopPadding = 40f;
    public static readonly Vector2 ButtonSize = new(150, 96);
    public const float ColumnPitch = 170f;

    /// <summary>Content tall enough that the top row sits at the viewport's top when the content is at y = −1090.</summary>
    public static readonly Vector2 ContentSize = new(680, ViewportSize.Y - 2 * PanelLurmoline.TopRowPosition);

    public static readonly Color StarColor = new(1f, 0.85f, 0.2f);

    public static readonly string[] WorldNames = { "Milk", "Greentea", "White", "Strawberry", "Coffee", "Dark" };

    /// <summary>Builds the lists under <paramref name="parent"/>; returns each list's scroll view and content object.</summary>
    public static (GameObject[] Lists, GameObject[] Contents) Build(World world, Transform parent, GameObject panel, MainSoundControl sounds)
    {
        var lists = new GameObject[WorldNames.Length];
        var contents = new GameObject[WorldNames.Length];
        for (int w = 0; w < WorldNames.Length; w++)
        {
            var view = ShellUi.Element(world, "ScrollRect" + WorldNames[w], parent, new Vector2(0.5f, 0.5f), Vector2.Zero, ViewportSize);
            var content = ShellUi.Element(world, "Contents" + WorldNames[w], view.Transform, new Vector2(0.5f, 0.5f),
                new Vector2(0, PanelLurmoline.TopRowPosition), ContentSize);
            view.AddComponent(new ScrollRect { Content = content.GetComponent<RectTransform>(), Horizontal = false });
            // A transparent backing so a drag anywhere in the list scrolls it.
            ShellUi.AddImage(view, null, Color.Clear);
            for (int i = 0; i < PanelLurmoline.LevelsPerWorld; i++) LevelButton(world, content.Transform, i, panel, sounds);
            view.Transform.LocalScale = Vector3.Zero;
            lists[w] = view;
            contents[w] = content;
        }
        return (lists, contents);
    }

    private static void LevelButton(World world, Transform content, int index, GameObject panel, MainSoundControl sounds)
    {
        int row = index / PanelLurmoline.ButtonsPerRow;
        int column = index % PanelLurmoline.ButtonsPerRow;
        var position = new Vector2((column - 1.5f) * ColumnPitch, -TopPadding - row * PanelLurmoline.RowPitch - ButtonSize.Y / 2);
        var obj = ShellUi.Element(world, "ButtonLevel", content, new Vector2(0.5f, 1f), position, ButtonSize);
        ShellUi.AddImage(obj, "button", Color.White);
        var button = obj.AddComponent<Button>();
        var level = obj.AddComponent<ButtonLurmoline>();
        level.PanelLurmoline = panel;

        level.Text = ShellUi.Element(world, "Text", obj.Transform, new Vector2(0.5f, 1f), new Vector2(0, -32), new Vector2(140, 50));
        ShellUi.AddText(level.Text, "", 36f, Color.Black);
        // The lock sits where the stars of a passed level go, under the number.
        level.ImageLock = ShellUi.Element(world, "ImageLock", obj.Transform, new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(40, 40));
        ShellUi.AddImage(level.ImageLock, "lock", Color.White, raycastTarget: false);
        level.ImageStar1 = Star(world, obj.Transform, -36);
        level.ImageStar2 = Star(world, obj.Transform, 0);
        level.ImageStar3 = Star(world, obj.Transform, 36);

        button.OnClick += sounds.PlaySoundButton;
        button.OnClick += level.OnClick;
    }

    private static GameObject Star(World world, Transform button, float x)
    {
        var star = ShellUi.Element(world, "ImageStar", button, new Vector2(0.5f, 0f), new Vector2(x, 22), new Vector2(30, 30));
        ShellUi.AddImage(star, "star", StarColor, raycastTarget: false);
        return star;
    }
}
