/*
 * Walks through the menu: the six world tiles, their lists of 100 level buttons, the settings
 * switches, and the quit and update dialogs. Progress and switches are written to a preferences
 * store before booting, and the tests then click as a player would. Picking a world takes effect
 * after half a second, so tests that open a list wait 0.6 seconds before reading it. Lists and
 * dialogs are checked with IsShown, not ActiveSelf, because dialogs, for one, are hidden by scale.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.Ads;
using Rollway.Engine.Hosting;
using Rollway.Engine.Services;
using Rollway.Engine.UI;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Shell;

public sealed class MenuTests
{
    /// <summary>
    /// The order carries meaning: the world at index i holds levels 100 * i + 1 to 100 * i + 100,
    /// so White, at index 2, holds 201 to 300. Theory rows and the checks on opened worlds use
    /// these indexes.
    /// </summary>
    private static readonly string[] Worlds = { "Milk", "Greentea", "White", "Strawberry", "Coffee", "Dark" };

    /// <summary>
    /// The extra step runs after the defaults, so a test can overwrite them, as the one that stores
    /// a sound switch of 7 does.
    /// </summary>
    private static ShellHarness Menu(int reached, Action<MemoryPreferencesStore>? more = null)
    {
        var prefs = new MemoryPreferencesStore();
        prefs.SetInt("stage_num", reached);
        prefs.SetInt("sound_condition", 1);
        prefs.SetInt("music_condition", 1);
        more?.Invoke(prefs);
        return ShellHarness.Boot(prefs);
    }

    /// <summary>
    /// Objects without the component give null, which OfType drops, so only level buttons remain.
    /// Dead objects are filtered out first.
    /// </summary>
    private static List<ButtonLurmoline> LevelButtons(ShellHarness shell) =>
        shell.World.Objects.Where(o => o.IsAlive).Select(o => o.GetComponent<ButtonLurmoline>()).OfType<ButtonLurmoline>().ToList();

    [Fact]
    public void The_six_lists_number_their_buttons_1_to_600_in_world_order()
    {
        var shell = Menu(1);
        var panel = shell.Named("PanelLurmoline").GetComponent<PanelLurmoline>()!;
        var contents = new[] { panel.ContentsMilk, panel.ContentsGreentea, panel.ContentsWhite, panel.ContentsStrawberry, panel.ContentsCoffee, panel.ContentsDark };

        // The lists are joined in world order, so one comparison with 1 to 600 checks the
        // numbering inside each list and the step from one list to the next, such as 100 in Milk
        // to 101 in Greentea.
        var numbers = contents.SelectMany(c => c.Transform.Children.Select(t => t.GameObject.GetComponent<ButtonLurmoline>()!.num));

        Assert.Equal(Enumerable.Range(1, 600), numbers);
        // Counted over the whole world, so a level button outside the six lists would be noticed.
        Assert.Equal(600, LevelButtons(shell).Count);
        Assert.Equal("600", panel.ContentsDark.Transform.GetChild(99).GameObject.GetComponent<ButtonLurmoline>()!.Text.GetComponent<Text>()!.Content);
    }

    [Theory]
    [InlineData(37, 0, -118)]
    [InlineData(5, 0, -982)]
    [InlineData(4, 0, -1090)]
    [InlineData(150, 1, 206)]
    // Row 29 lies past the list's 25 rows: the list opens at its end, its last row at the bottom.
    [InlineData(120, 0, 718)]
    public void Picking_a_world_shows_its_list_scrolled_to_the_reached_row_after_half_a_second(int reached, int world, float y)
    {
        var shell = Menu(reached);
        var panel = shell.Named("PanelLurmoline");

        shell.Click(Worlds[world]);
        // 0.4 and then 0.2 seconds lie on either side of the half second: the world panel must
        // still be there at the first look and gone at the second.
        shell.Wait(0.4f);
        Assert.True(panel.ActiveSelf);
        var tile = shell.Named(Worlds[world]).GetComponent<Button>()!;
        // The tile keeps its pressed colour while the switch is pending, although the click is
        // already over.
        Assert.Equal(tile.PressedColor, tile.Tint);
        shell.Wait(0.2f);
        Assert.False(tile.HoldPressedLook);

        Assert.False(panel.ActiveSelf);
        Assert.True(shell.Named("ButtonBack").ActiveSelf);
        Assert.True(ShellHarness.IsShown(shell.Named("ScrollRect" + Worlds[world])));
        // Four levels share a row and a row is 108 high, so the offset is -1090 plus 108 per row
        // above the reached one. Level 37 is in row 9, counted from 0, giving -1090 + 972 = -118;
        // level 150 is the 50th of its world, row 12, giving 206.
        Assert.Equal(new Vector2(0, y), shell.Named("Contents" + Worlds[world]).GetComponent<RectTransform>()!.AnchoredPosition);
        // The other five lists must stay hidden, so that two never overlap.
        Assert.All(Worlds.Where((_, i) => i != world), w => Assert.False(ShellHarness.IsShown(shell.Named("ScrollRect" + w))));
    }

    [Fact]
    public void The_reached_row_is_visible_and_its_top_row_starts_the_list()
    {
        var shell = Menu(37);
        shell.Click("Milk");
        shell.Wait(0.6f);
        var view = shell.Named("ScrollRectMilk").GetComponent<RectTransform>()!.Rect;
        var buttons = shell.Named("ContentsMilk").Transform.Children;

        Assert.True(view.Contains(buttons[36].GameObject.GetComponent<RectTransform>()!.Rect.Center));
        // Buttons 0 and 4 are the first of two neighbouring rows. Y grows upwards, so a positive
        // difference of 108 puts the first row on top.
        Assert.Equal(108f, buttons[0].GameObject.GetComponent<RectTransform>()!.Rect.Y - buttons[4].GameObject.GetComponent<RectTransform>()!.Rect.Y, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(37)]
    [InlineData(100)]
    [InlineData(102)]
    public void The_list_opens_within_its_content_showing_the_reached_level_and_a_wheel_step_keeps_it_covered(int reached)
    {
        var shell = Menu(reached);
        shell.Click("Milk");
        shell.Wait(0.6f);
        var view = shell.Named("ScrollRectMilk").GetComponent<RectTransform>()!.Rect;
        var content = shell.Named("ContentsMilk");
        var buttons = content.Transform.Children;
        // Milk ends at level 100, so a progress of 102 is expected to show the last button; the
        // index is one less than the level.
        var shown = buttons[Math.Min(reached, 100) - 1].GameObject.GetComponent<RectTransform>()!.Rect;

        AssertCovers(content.GetComponent<RectTransform>()!.Rect, view);
        // Both corners are tested, since a button cut off at the edge would still have its centre
        // in view.
        Assert.True(view.Contains(shown.Min) && view.Contains(shown.Max), $"level {Math.Min(reached, 100)} lies outside the opened list");

        // A wheel step down: at the list's end the content stays put, with no more than its padding under the last row.
        shell.Host.MovePointer(shell.Host.ScreenPointOf(shell.Named("ScrollRectMilk")));
        // The wheel acts on what lies under the pointer, which is why the pointer is moved onto
        // the list first.
        shell.Host.Wheel(-1f);
        var moved = content.GetComponent<RectTransform>()!.Rect;
        AssertCovers(moved, view);
        // Measures the gap between the bottom of the last row and the bottom of the content, which
        // may be no larger than the padding.
        Assert.True(buttons[^1].GameObject.GetComponent<RectTransform>()!.Rect.Y - moved.Y <= MenuLevelLists.TopPadding + 0.01f,
            "the list's content runs on blank below its last row");
    }

    /// <summary>
    /// Compares the vertical extent alone: the content must reach from the bottom edge of the list
    /// to its top edge, with 0.01 allowed for rounding. A gap at either end would show as a blank
    /// strip.
    /// </summary>
    private static void AssertCovers(Rect content, Rect view) =>
        Assert.True(content.Y <= view.Y + 0.01f && content.Y + content.Height >= view.Y + view.Height - 0.01f,
            $"the content {content} leaves part of the list {view} blank");

    [Fact]
    public void Back_from_a_list_hides_it_and_brings_back_the_world_panel()
    {
        // Level 450 lies in Coffee, which holds 401 to 500, so that world is open and can be
        // picked.
        var shell = Menu(450);
        shell.Click("Coffee");
        shell.Wait(0.6f);

        shell.Click("ButtonBack");

        Assert.False(ShellHarness.IsShown(shell.Named("ScrollRectCoffee")));
        Assert.False(shell.Named("ButtonBack").ActiveSelf);
        Assert.True(shell.Named("PanelLurmoline").ActiveSelf);
    }

    [Fact]
    public void A_second_pick_within_half_a_second_switches_once_to_the_second_world()
    {
        var shell = Menu(250);
        shell.Click("Milk");
        shell.Click("White");
        // The second pick takes the pressed look over from the first tile, so one tile at a time
        // is marked as chosen.
        Assert.Equal((false, true), (shell.Named("Milk").GetComponent<Button>()!.HoldPressedLook, shell.Named("White").GetComponent<Button>()!.HoldPressedLook));
        // Long enough for either pick to have taken effect; Milk staying hidden shows that the
        // first one was dropped.
        shell.Wait(0.5f);

        Assert.True(ShellHarness.IsShown(shell.Named("ScrollRectWhite")));
        Assert.False(ShellHarness.IsShown(shell.Named("ScrollRectMilk")));
    }

    [Fact]
    public void World_buttons_open_once_the_reached_level_passes_their_threshold()
    {
        var shell = Menu(150);

        var open = Worlds.Select(w => ShellHarness.IsInteractable(shell.Named(w))).ToArray();

        // Progress 150 has passed the start of Greentea but not that of White, which begins at
        // 201.
        Assert.Equal(new[] { true, true, false, false, false, false }, open);
        // The padlock must be the exact opposite of the open state on every tile.
        Assert.Equal(open.Select(o => !o), Worlds.Select(w => shell.Named(w).Transform.Find("ImageLock")!.GameObject.ActiveSelf));
        Assert.Equal(new Color(0.4f, 0.4f, 0.4f, 1), shell.Named("White").GetComponent<Image>()!.Color);
        Assert.False(shell.Named("White").GetComponent<Rollway.Game.Core.Shared.RotateEffect>()!.active);
    }

    /// <summary>A window draws the world after every frame: the frame that builds the menu already shows it as its start-ups set it.</summary>
    [Fact]
    public void The_frame_that_builds_the_menu_already_shows_the_opened_worlds_and_the_locks()
    {
        var prefs = new MemoryPreferencesStore();
        prefs.SetInt("stage_num", 150);
        // Host and world are put together here and examined straight after Boot, with no further
        // frame stepped that could hide a late start-up.
        var host = new HeadlessHost(new World(new HostServices { Prefs = prefs, Ads = new LocalAdsProvider(ShellHarness.FastAds) }));

        host.Boot(new RollwayGame(settings: ShellHarness.Settings()));

        var world = host.World;
        Assert.Equal(SceneNames.Menu, world.Scenes.ActiveScene);
        Assert.Equal(new[] { true, true, false, false, false, false }, Worlds.Select(w => ShellHarness.IsInteractable(world.Named(w))));
        Assert.Equal(new Color(0.4f, 0.4f, 0.4f, 1), world.Named("White").GetComponent<Image>()!.Color);
        Assert.Equal(Color.White, world.Named("Milk").GetComponent<Image>()!.Color);
        var buttons = world.Objects.Select(o => o.GetComponent<ButtonLurmoline>()).OfType<ButtonLurmoline>().ToDictionary(b => b.num);
        // 150 and 151 are the two sides of the border: the reached level itself is open, the next
        // one is locked.
        Assert.False(buttons[150].ImageLock.ActiveSelf);
        Assert.True(buttons[151].ImageLock.ActiveSelf);
    }

    [Fact]
    public void Level_buttons_are_locked_above_the_reached_level_and_show_the_best_rating()
    {
        // Ratings are stored from 0, so star_num0 belongs to level 1. Level 4 gets none and stands
        // for a level that is open but not yet passed.
        var shell = Menu(4, p =>
        {
            p.SetInt("star_num0", 3);
            p.SetInt("star_num1", 1);
            p.SetInt("star_num2", 2);
        });
        var buttons = LevelButtons(shell).OrderBy(b => b.num).Take(5).ToList();
        // A black star is one not earned: a rating of 1 leaves the second and third black, a
        // rating of 2 the third alone.
        bool Black(GameObject star) => star.GetComponent<Image>()!.Color == new Color(0, 0, 0, 1);

        Assert.Equal(new[] { false, false, false }, new[] { buttons[0].ImageStar1, buttons[0].ImageStar2, buttons[0].ImageStar3 }.Select(Black));
        Assert.Equal(new[] { false, true, true }, new[] { buttons[1].ImageStar1, buttons[1].ImageStar2, buttons[1].ImageStar3 }.Select(Black));
        Assert.Equal(new[] { false, false, true }, new[] { buttons[2].ImageStar1, buttons[2].ImageStar2, buttons[2].ImageStar3 }.Select(Black));
        Assert.Equal(new[] { true, true, true }, new[] { buttons[3].ImageStar1, buttons[3].ImageStar2, buttons[3].ImageStar3 }.Select(Black));
        Assert.True(ShellHarness.IsInteractable(buttons[3].GameObject));
        Assert.False(buttons[3].ImageLock.ActiveSelf);

        // Level 5 is one above the progress. Its condition flag is true while it is locked, and
        // its stars are hidden instead of blackened.
        Assert.True(buttons[4].condition);
        Assert.False(ShellHarness.IsInteractable(buttons[4].GameObject));
        Assert.True(buttons[4].ImageLock.ActiveSelf);
        Assert.False(buttons[4].ImageStar1.ActiveSelf);
    }

    [Fact]
    public void Clicking_an_unlocked_level_launches_it_and_a_locked_one_does_nothing()
    {
        var shell = Menu(2);
        shell.Click("Milk");
        shell.Wait(0.6f);
        var buttons = shell.Named("ContentsMilk").Transform.Children;

        // Index 2 is level 3, above the progress of 2, so the click must leave the menu scene in
        // place.
        shell.Click(buttons[2].GameObject);
        Assert.Equal("Main", shell.Scene);

        // Tried second on purpose, since this click leaves the menu and its buttons.
        shell.Click(buttons[1].GameObject);
        Assert.Equal("Stage", shell.Scene);
        Assert.Equal(2, shell.Main.stage_num);
    }

    [Fact]
    public void A_stored_sound_switch_of_7_shows_off_stores_0_and_a_press_turns_it_on()
    {
        // A stored value other than 0 or 1 counts as off and is set to 0, so the press that
        // follows gives a plain 1.
        var shell = Menu(3, p => p.SetInt("sound_condition", 7));
        shell.Click("ButtonSetting");
        var sound = shell.Named("ButtonSound");

        Assert.Equal("sound_off", sound.GetComponent<Image>()!.Sprite);
        Assert.Equal(0, shell.Main.gameData.sound_condition);

        shell.Click(sound);
        Assert.Equal(1, shell.Main.gameData.sound_condition);
        Assert.Equal("sound_on", sound.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void The_music_button_toggles_the_player_and_the_switch_follows_it()
    {
        var shell = Menu(3);
        shell.Click("ButtonSetting");
        var music = shell.Named("ButtonMusic");

        // Sprite and stored switch are compared as a pair after each press, so a picture that lags
        // behind the setting fails the test.
        shell.Click(music);
        Assert.Equal(("music_off", 0), (music.GetComponent<Image>()!.Sprite!, shell.Main.gameData.music_condition));

        shell.Click(music);
        Assert.Equal(("music_on", 1), (music.GetComponent<Image>()!.Sprite!, shell.Main.gameData.music_condition));
    }

    [Fact]
    public void The_quit_dialog_quits_on_yes_and_hides_on_no()
    {
        var shell = Menu(3);
        var dialog = shell.World.FindWithTag(SceneTags.QuitDialog)!;

        shell.Host.KeyPress(Key.Escape);
        Assert.True(ShellHarness.IsShown(dialog));
        shell.Click(dialog.Transform.Find("Box")!.Find("ButtonNo")!.GameObject);
        Assert.False(ShellHarness.IsShown(dialog));
        // The dialog can still be found by its tag after No, which the second Escape press depends
        // on to bring it back.
        Assert.NotNull(shell.World.FindWithTag(SceneTags.QuitDialog));

        shell.Host.KeyPress(Key.Escape);
        shell.Click(dialog.Transform.Find("Box")!.Find("ButtonYes")!.GameObject);
        Assert.True(shell.World.App.QuitRequested);
    }

    [Theory]
    [InlineData("https://example.com/store?id=rollway", true)]
    [InlineData("http://example.com/store", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/store/rollway", false)]
    [InlineData("", false)]
    public void The_update_dialog_opens_only_an_absolute_https_address(string url, bool opens)
    {
        var shell = ShellHarness.Boot(settings: ShellHarness.Settings(url));
        var dialog = shell.World.FindWithTag(SceneTags.UpdateDialog)!;
        // The dialog is hidden by scale, so it is set to full size here to make its Yes button
        // clickable.
        dialog.Transform.LocalScale = Vector3.One;

        shell.Click(dialog.Transform.Find("Box")!.Find("ButtonYes")!.GameObject);

        // Opened records the addresses handed on for opening; a refused one must leave it empty.
        Assert.Equal(opens ? new[] { url } : Array.Empty<string>(), shell.Opened);
        // A refusal is not silent: it leaves exactly one warning in the log, while an accepted
        // address leaves none.
        Assert.Equal(opens ? 0 : 1, shell.Log.Warnings.Count);
    }
}
