using System.Globalization;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Shell;

/// <summary>
/// The result scene's bookkeeping and buttons: shows the level and the rating, keeps the best rating, advances
/// the current level (up to level 101), unlocks it and saves; Menu, Replay and Next lead on.
/// </summary>
public sealed class PassControl : Component
{
    public const int LastAdvancingLevel = 100;
    public static readonly Color Unearned = new(0, 0, 0, 1);

    public GameObject TextLevel = null!;
    public GameObject Star1 = null!;
    public GameObject Star2 = null!;
    public GameObject Star3 = null!;

    private bool _advanced;

    protected override void Start()
    {
        var app = FindWithTag(SceneTags.Main)!;
        var main = app.GetComponent<MainControl>()!;
        var data = main.gameData;
        int level = main.stage_num;
        int rating = main.star_num;

        TextLevel.GetComponent<Text>()!.Content = "Level " + level.ToString(CultureInfo.InvariantCulture);
        app.GetComponent<AdmobReward>()!.hintNum = 0;
        if (rating == 1) Star2.GetComponent<Image>()!.Color = Unearned;
        if (rating is 1 or 2) Star3.GetComponent<Image>()!.Color = Unearned;

        // Levels beyond the last rating slot (reached only by skipping) are played but not rated.
        if (GameData.TryGetSlot(level, out int slot) && data.star_num[slot] < rating) data.star_num[slot] = rating;

        _advanced = level <= LastAdvancingLevel;
        if (_advanced) main.stage_num = level + 1;
        if (data.stage_num < main.stage_num) data.stage_num = main.stage_num;
        main.SaveGameData();
    }

    public void ButtonMain()
    {
        Screen().ConditionCheck();
        World.Scenes.Load(SceneNames.Menu);
    }

    /// <summary>Replays the level just passed.</summary>
    public void ButtonReset()
    {
        Screen().ConditionCheck();
        if (_advanced)
        {
            Main().stage_num -= 1;
            _advanced = false;
        }
        World.Scenes.Load(SceneNames.Play);
    }

    public void ButtonNextLevel()
    {
        Screen().ConditionCheck();
        World.Scenes.Load(SceneNames.Play);
    }

    private MainControl Main() => FindWithTag(SceneTags.Main)!.GetComponent<MainControl>()!;

    private AdmobScreen Screen() => FindWithTag(SceneTags.Main)!.GetComponent<AdmobScreen>()!;
}
