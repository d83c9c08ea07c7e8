/*
 * Hooks its object's button on waking, then picks one of two looks for the title and panel from
 * whether the press count is odd, and plays the click through an audio source it adds to the same
 * object.
 */
using Rollway.Engine;
using Rollway.Engine.Audio;
using Rollway.Engine.UI;

namespace Rollway.Desktop.Scenes;

/// <summary>The test scene's button: each press clicks, and swaps the title's text and colour and the panel's colour.</summary>
internal sealed class PressToggle : Component
{
    public Text? Title { get; set; }
    public Image? Panel { get; set; }
    public int Presses { get; private set; }

    private AudioSource? _sound;

    protected override void Awake()
    {
        var button = GetComponent<Button>() ?? throw new InvalidOperationException("the toggle needs a button on its object");
        button.OnClick += Press;
        _sound = GameObject.AddComponent<AudioSource>();
        _sound.Clip = World.Clips.Get("click");
    }

    private void Press()
    {
        Presses++;
        _sound?.Play();
        // Odd counts show the pressed look: press 1 gives "Pressed 1", press 2 the plain title
        // again, press 3 "Pressed 3".
        bool pressed = Presses % 2 == 1;
        if (Title != null)
        {
            Title.Content = pressed ? $"{TestSceneLayout.PressedText} {Presses}" : TestSceneLayout.TitleText;
            Title.Color = pressed ? Color.FromBytes(150, 40, 20) : TestSceneLayout.TitleColor;
        }
        if (Panel != null) Panel.Color = pressed ? TestSceneLayout.PanelPressedColor : TestSceneLayout.PanelColor;
    }
}
