using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// A world button: enabled, wobbling and pulsing once the reached level is above <see cref="open_stage_num"/>; greyed
/// and showing its lock otherwise.
/// </summary>
public sealed class LurmolineControl : Component
{
    public static readonly Color Open = new(1, 1, 1, 1);
    public static readonly Color Closed = new(0.4f, 0.4f, 0.4f, 1);

    public int open_stage_num;

    /// <summary>The lock picture over the button, shown while the world is closed.</summary>
    public GameObject? ImageLock;

    protected override void Start()
    {
        int reached = FindWithTag(SceneTags.Main)!.GetComponent<MainControl>()!.gameData.stage_num;
        bool open = open_stage_num < reached;
        GetComponent<Button>()!.Interactable = open;
        var rotate = GetComponent<RotateEffect>();
        if (rotate != null) rotate.active = open;
        var scale = GetComponent<ScaleEffect>();
        if (scale != null) scale.active = open;
        GetComponent<Image>()!.Color = open ? Open : Closed;
        ImageLock?.SetActive(!open);
    }
}
