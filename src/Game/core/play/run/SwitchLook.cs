using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Shell;

namespace Rollway.Game.Core.Play.Run;

/// <summary>
/// Shows a switch's state on a pause-panel button without touching the switch: its picture on or off and its
/// caption ("Music on", "Music off"). Read in every frame the panel is shown; the button is written only when the
/// state it shows changes.
/// </summary>
public sealed class SwitchLook : Component
{
    public Image picture = null!;
    public Text caption = null!;

    /// <summary>The switch's name in the caption.</summary>
    public string label = "";

    public string spriteOn = "";
    public string spriteOff = "";

    /// <summary>Reads the switch from the app object.</summary>
    public Func<GameObject, bool> isOn = _ => false;

    // The state the button shows, none until it was first written.
    private bool? _shown;

    protected override void Update()
    {
        var app = AppObject.Find(World);
        if (app == null) return;
        bool on = isOn(app);
        if (_shown == on) return;
        _shown = on;
        picture.Sprite = on ? spriteOn : spriteOff;
        caption.Content = label + (on ? " on" : " off");
    }

    /// <summary>Gives <paramref name="button"/> the look of a switch: its picture and its caption, by <paramref name="isOn"/>.</summary>
    public static SwitchLook Add(GameObject button, Image picture, Text caption, string label,
        Func<GameObject, bool> isOn, string spriteOn, string spriteOff) =>
        button.AddComponent(new SwitchLook
        {
            picture = picture,
            caption = caption,
            label = label,
            isOn = isOn,
            spriteOn = spriteOn,
            spriteOff = spriteOff,
        });
}
