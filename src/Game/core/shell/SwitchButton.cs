using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// The image of a settings switch button: shows the on or off sprite by the switch's state and stores that
/// state in the saved switch as 1 or 0. Refreshed at start and after every click.
/// </summary>
public abstract class SwitchButton : Component
{
    public string spriteOn;
    public string spriteOff;

    protected SwitchButton(string spriteOn, string spriteOff)
    {
        this.spriteOn = spriteOn;
        this.spriteOff = spriteOff;
    }

    protected override void Start() => ChangeImage();

    public void ChangeImage()
    {
        var app = FindWithTag(SceneTags.Main)!;
        bool on = IsOn(app);
        GetComponent<Image>()!.Sprite = on ? spriteOn : spriteOff;
        Store(app.GetComponent<MainControl>()!.gameData, on ? 1 : 0);
    }

    /// <summary>Whether the switch is on, read from the persistent app object.</summary>
    protected abstract bool IsOn(GameObject app);

    /// <summary>Writes the switch's value (1 on, 0 off) into the saved game data.</summary>
    protected abstract void Store(GameData data, int value);
}
