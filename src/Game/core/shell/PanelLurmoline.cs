using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// The menu controller on the world panel: the switch from a picked world to its level list (0.5 s after the
/// pick, scrolled to the reached level's row within the list), Back, the settings panel with the music and sound switches,
/// level launch and the quit and update dialogs.
/// </summary>
public sealed class PanelLurmoline : Component
{
    public const float SwitchDelay = 0.5f;
    public const float RowPitch = 108f;
    public const float TopRowPosition = -1090f;
    public const int LevelsPerWorld = 100;
    public const int ButtonsPerRow = 4;

    public int num;
    public int condition;
    public float time;

    public GameObject ScrollRectMilk = null!;
    public GameObject ScrollRectGreentea = null!;
    public GameObject ScrollRectWhite = null!;
    public GameObject ScrollRectStrawberry = null!;
    public GameObject ScrollRectCoffee = null!;
    public GameObject ScrollRectDark = null!;
    public GameObject ContentsMilk = null!;
    public GameObject ContentsGreentea = null!;
    public GameObject ContentsWhite = null!;
    public GameObject ContentsStrawberry = null!;
    public GameObject ContentsCoffee = null!;
    public GameObject ContentsDark = null!;
    public GameObject ButtonBack = null!;
    public GameObject PanelSetting = null!;

    /// <summary>The store-listing page the update dialog's Yes opens.</summary>
    public string url = "";

    // The world tile picked last: it keeps its pressed look while the switch waits.
    private Button? _pickedTile;

    /// <summary>Where a world's level list is scrolled to show the row of the reached level.</summary>
    public static Vector2 ScrollPosition(int reachedLevel, int world)
    {
        int row = (reachedLevel - 1 - LevelsPerWorld * world) / ButtonsPerRow;
        return new Vector2(0, row * RowPitch + TopRowPosition);
    }

    public void clickLurmoline(GameObject button)
    {
        num = button.Transform.GetSiblingIndex();
        condition = 1;
        HoldPicked(button.GetComponent<Button>());
    }

    protected override void Update()
    {
        if (condition != 1) return;
        time += Time.DeltaTime;
        if (time <= SwitchDelay) return;
        GameObject.SetActive(false);
        HoldPicked(null);
        if (LevelListOf(num) is (var list, var contents) && list != null && contents != null)
        {
            list.Transform.LocalScale = Vector3.One;
            contents.GetComponent<RectTransform>()!.AnchoredPosition = ScrollPosition(Main().gameData.stage_num, num);
            // A reached row past the list's end (or before it) would open the list scrolled off its content.
            list.GetComponent<ScrollRect>()?.ClampContent();
        }
        ButtonBack.SetActive(true);
        condition = 2;
        time = 0f;
    }

    public void clickButtonBack()
    {
        var list = LevelListOf(num)?.List;
        if (list != null) list.Transform.LocalScale = Vector3.Zero;
        ButtonBack.SetActive(false);
        GameObject.SetActive(true);
    }

    public void clickButtonSetting() => PanelSetting.SetActive(true);

    public void clickButtonSettingBack() => PanelSetting.SetActive(false);

    public void clickButtonSettingMusic()
    {
        var music = FindWithTag(SceneTags.Main)!.GetComponent<Rollway.Engine.Audio.AudioSource>()!;
        if (music.IsPlaying) music.Stop();
        else music.Play();
    }

    public void clickButtonSound()
    {
        var data = Main().gameData;
        data.sound_condition = data.sound_condition == 1 ? 0 : 1;
    }

    public void clickLevel(int level) => Main().PlayGame(level);

    public void clickButtonQuitYes() => World.App.Quit();

    public void clickButtonQuitNo() => FindWithTag(SceneTags.QuitDialog)!.Transform.LocalScale = Vector3.Zero;

    /// <summary>Opens the store page, but only an absolute https address.</summary>
    public void clickButtonUpdateYes()
    {
        if (VersionCheckSettings.IsHttpsAddress(url))
            World.App.OpenUrl(url);
        else
            World.Log.Warning($"the store page address \"{url}\" is not an absolute https address; not opened");
    }

    public void clickButtonUpdateNo() => FindWithTag(SceneTags.UpdateDialog)!.Transform.LocalScale = Vector3.Zero;

    private void HoldPicked(Button? tile)
    {
        if (_pickedTile != null) _pickedTile.HoldPressedLook = false;
        _pickedTile = tile;
        if (tile != null) tile.HoldPressedLook = true;
    }

    private MainControl Main() => FindWithTag(SceneTags.Main)!.GetComponent<MainControl>()!;

    /// <summary>Gives world <paramref name="world"/> (0 to 5, in world order) its level list's scroll view and content.</summary>
    public void SetLevelList(int world, GameObject list, GameObject contents)
    {
        switch (world)
        {
            case 0: (ScrollRectMilk, ContentsMilk) = (list, contents); break;
            case 1: (ScrollRectGreentea, ContentsGreentea) = (list, contents); break;
            case 2: (ScrollRectWhite, ContentsWhite) = (list, contents); break;
            case 3: (ScrollRectStrawberry, ContentsStrawberry) = (list, contents); break;
            case 4: (ScrollRectCoffee, ContentsCoffee) = (list, contents); break;
            case 5: (ScrollRectDark, ContentsDark) = (list, contents); break;
            default: throw new ArgumentOutOfRangeException(nameof(world), world, "there are six worlds, 0 to 5");
        }
    }

    private (GameObject List, GameObject Contents)? LevelListOf(int world) => world switch
    {
        0 => (ScrollRectMilk, ContentsMilk),
        1 => (ScrollRectGreentea, ContentsGreentea),
        2 => (ScrollRectWhite, ContentsWhite),
        3 => (ScrollRectStrawberry, ContentsStrawberry),
        4 => (ScrollRectCoffee, ContentsCoffee),
        5 => (ScrollRectDark, ContentsDark),
        _ => null,
    };
}
