using System.Globalization;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// A level button. Its number comes from where it stands: its place in its list's content object plus 100 for
/// each world before its list. Locked until the reached level gets to it; shows the best rating as stars.
/// </summary>
public sealed class ButtonLurmoline : Component
{
    public static readonly Color Unearned = new(0, 0, 0, 1);

    public int num;
    public int stage_num;
    public bool condition;

    public GameObject PanelLurmoline = null!;
    public GameObject Text = null!;
    public GameObject ImageLock = null!;
    public GameObject ImageStar1 = null!;
    public GameObject ImageStar2 = null!;
    public GameObject ImageStar3 = null!;

    protected override void Start()
    {
        var list = Transform.Parent!.Parent!;
        num = Transform.GetSiblingIndex() + 100 * list.GetSiblingIndex() + 1;
        stage_num = Main().gameData.stage_num;
        Text.GetComponent<Text>()!.Content = num.ToString(CultureInfo.InvariantCulture);
        condition = stage_num < num;
        Setting();
    }

    public void Setting()
    {
        GetComponent<Button>()!.Interactable = !condition;
        ImageLock.SetActive(condition);
        ImageStar1.SetActive(!condition);
        ImageStar2.SetActive(!condition);
        ImageStar3.SetActive(!condition);
        if (condition) return;
        int best = GameData.TryGetSlot(num, out int slot) ? Main().gameData.star_num[slot] : 0;
        if (best == 0) ImageStar1.GetComponent<Image>()!.Color = Unearned;
        if (best is 0 or 1) ImageStar2.GetComponent<Image>()!.Color = Unearned;
        if (best is 0 or 1 or 2) ImageStar3.GetComponent<Image>()!.Color = Unearned;
    }

    /// <summary>The button's click: launches the level unless it is locked.</summary>
    public void OnClick()
    {
        if (!condition) PanelLurmoline.GetComponent<PanelLurmoline>()!.clickLevel(num);
    }

    private MainControl Main() => FindWithTag(SceneTags.Main)!.GetComponent<MainControl>()!;
}
