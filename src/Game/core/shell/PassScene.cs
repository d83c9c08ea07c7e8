using System.Numerics;
using Rollway.Engine;

namespace Rollway.Game.Core.Shell;

/// <summary>The result scene "Pass": the passed level, its rating as three stars, and Menu, Replay and Next.</summary>
public static class PassScene
{
    public const string Name = "Pass";

    public static readonly Color StarColor = new(1f, 0.85f, 0.2f);

    public static void Build(World world)
    {
        var canvas = ShellUi.Canvas(world, "PassCanvas");
        ShellUi.AddImage(ShellUi.Stretched(world, "Background", canvas.Transform), "background", new Color(0.98f, 0.94f, 0.86f), raycastTarget: false);

        var sounds = new GameObject(world, "PassSound", canvas.Transform).AddComponent<PassSoundControl>();
        sounds.SoundButton = ShellUi.Sound(world, sounds.Transform, "SoundButton", "click");
        sounds.SoundApplause = ShellUi.Sound(world, sounds.Transform, "SoundApplause", "applause");
        sounds.SoundPass = ShellUi.Sound(world, sounds.Transform, "SoundPass", "pass");

        var controlObject = new GameObject(world, "PassControl", canvas.Transform);
        controlObject.AddComponent<Rollway.Engine.UI.RectTransform>().SetStretch();
        var control = controlObject.AddComponent<PassControl>();

        var title = ShellUi.Element(world, "TextClear", controlObject.Transform, new Vector2(0.5f, 1f), new Vector2(0, -220), new Vector2(640, 140));
        ShellUi.AddText(title, "Clear!", 110f, new Color(0.35f, 0.22f, 0.12f));
        control.TextLevel = ShellUi.Element(world, "TextLevel", controlObject.Transform, new Vector2(0.5f, 1f), new Vector2(0, -360), new Vector2(640, 100));
        ShellUi.AddText(control.TextLevel, "", 64f, Color.Black);
        control.Star1 = Star(world, controlObject.Transform, -190);
        control.Star2 = Star(world, controlObject.Transform, 0);
        control.Star3 = Star(world, controlObject.Transform, 190);

        var main = ShellUi.Button(world, "ButtonMain", controlObject.Transform, new Vector2(0.5f, 0f), new Vector2(-220, 330), new Vector2(200, 130), "Menu", sounds.PlaySoundButton);
        main.OnClick += control.ButtonMain;
        var replay = ShellUi.Button(world, "ButtonReset", controlObject.Transform, new Vector2(0.5f, 0f), new Vector2(0, 330), new Vector2(200, 130), "Replay", sounds.PlaySoundButton);
        replay.OnClick += control.ButtonReset;
        var next = ShellUi.Button(world, "ButtonNextLevel", controlObject.Transform, new Vector2(0.5f, 0f), new Vector2(220, 330), new Vector2(200, 130), "Next", sounds.PlaySoundButton);
        next.OnClick += control.ButtonNextLevel;
    }

    private static GameObject Star(World world, Transform parent, float x)
    {
        var star = ShellUi.Element(world, "Star", parent, new Vector2(0.5f, 0.5f), new Vector2(x, 120), new Vector2(170, 170));
        ShellUi.AddImage(star, "star", StarColor, raycastTarget: false);
        return star;
    }
}
