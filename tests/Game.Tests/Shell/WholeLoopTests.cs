/*
 * Plays menu, levels and result scene through as one game, then boots a second shell on the same
 * preferences file to stand for the next launch. Launch boots a shell on that file, and
 * PlayUntilPassed runs a level already standing in the Stage scene to its result. Each test has
 * its own temporary directory, so the second shell knows the first one's progress only through the
 * file.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.Platform;
using Rollway.Engine.Services;
using Rollway.Engine.Tests.Services;
using Rollway.Engine.UI;
using Rollway.Game.Core.Play.Run;
using Rollway.Game.Core.Shared;
using Rollway.Game.Core.Shell;
using Rollway.Game.Levels.Read;
using Rollway.Game.Tests.Levels;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Shell;

/// <summary>The whole loop as a player goes through it, with the progress kept in a real file.</summary>
public sealed class WholeLoopTests
{
    /// <summary>
    /// The limit for one run: 2400 frames, which is 40 seconds at 60 frames a second.
    /// </summary>
    private const int RunFrames = 40 * 60;

    private static ShellHarness Launch(string prefsPath, LevelCardBook? levels = null) => ShellHarness.Boot(
        new FilePreferencesStore(prefsPath, new MemoryLog()), levels: levels);

    /// <summary>
    /// The board must be solvable as it stands when this is called, since it only presses Play and
    /// waits; level 2 needs its start tag turned first.
    /// </summary>
    private static void PlayUntilPassed(ShellHarness shell)
    {
        shell.Click(shell.Control.ButtonPlay);
        shell.Host.RunUntil(() => shell.Scene == "Pass", RunFrames, "the result scene");
        shell.Host.Frame();
    }

    [Fact]
    public void Menu_to_level_1_to_level_2_to_menu_and_the_next_launch_remembers()
    {
        using var dir = new TempDirectory();
        string path = dir.Combine("prefs.txt");
        var shell = Launch(path);

        shell.Click("Milk");
        shell.Wait(0.6f);
        shell.Click(shell.Named("ContentsMilk").Transform.GetChild(0).GameObject);
        shell.Host.Frames(2);
        Assert.Equal(("Stage", 1), (shell.Scene, shell.Main.stage_num));

        PlayUntilPassed(shell);
        Assert.Equal("Level 1", shell.Named("TextLevel").GetComponent<Text>()!.Content);
        int rating1 = shell.Main.star_num;
        Assert.InRange(rating1, 1, 3);
        // Ratings are stored from index 0, so level 1 is star_num[0]. The saved stage_num is
        // already 2, the level to play next, while Main.stage_num is the level being played.
        Assert.Equal((rating1, 2), (shell.Main.gameData.star_num[0], shell.Main.gameData.stage_num));

        shell.Click("ButtonNextLevel");
        shell.Host.Frames(2);
        Assert.Equal(("Stage", 2), (shell.Scene, shell.Main.stage_num));
        // Level 2 starts facing away from its goal: the start tag is turned twice.
        var start = shell.World.Find<Stage>(SceneTags.Stage).StartTags[0];
        var onScreen = Camera.Main(shell.World)!.WorldToScreenPoint(start.Transform.Position);
        // The tap must come before the Rotate clicks, because it picks the tag they turn.
        shell.Host.Tap(new Vector2(onScreen.X, onScreen.Y));
        shell.Click(shell.Control.ButtonRotate);
        shell.Click(shell.Control.ButtonRotate);
        PlayUntilPassed(shell);
        Assert.Equal("Level 2", shell.Named("TextLevel").GetComponent<Text>()!.Content);
        int rating2 = shell.Main.star_num;

        shell.Click("ButtonMain");
        shell.Host.Frames(2);
        Assert.Equal("Main", shell.Scene);

        // No quit: the next launch reads what the frames wrote.
        var next = Launch(path);
        Assert.Equal(3, next.Main.gameData.stage_num);
        Assert.Equal((rating1, rating2, rating1 + rating2), (next.Main.gameData.star_num[0], next.Main.gameData.star_num[1], next.Main.gameData.star_total));
        next.Click("Milk");
        next.Wait(0.6f);
        var buttons = next.Named("ContentsMilk").Transform.Children.Select(t => t.GameObject.GetComponent<ButtonLurmoline>()!).ToList();
        // With stage_num saved as 3, levels 1 to 3 have condition false and level 4 has it true,
        // so true marks a level not yet reached.
        Assert.Equal(new[] { false, false, false, true }, buttons.Take(4).Select(b => b.condition));
    }

    [Fact]
    public void Next_after_the_last_level_there_is_logs_the_missing_level_and_returns_to_the_menu_at_every_launch()
    {
        using var dir = new TempDirectory();
        string path = dir.Combine("prefs.txt");
        // A book of level 1 alone: level 2, where Next leads, has no template.
        var levels = new LevelCardBook().Add(LevelCardBook.FileNameOf(1), ShippedLevels.Book.Text(1)!);
        var shell = Launch(path, levels);
        shell.Main.PlayGame(1);
        shell.Host.Frames(2);
        PlayUntilPassed(shell);

        shell.Click("ButtonNextLevel");
        shell.Host.Frames(3);

        Assert.Equal("Main", shell.Scene);
        Assert.Contains(shell.Log.Warnings, w => w.Contains("level 2 has no template"));
        // Coming back to the menu must not leave a second object tagged Main beside the first.
        Assert.Single(shell.World.FindAllWithTag(SceneTags.Main));

        var next = Launch(path, levels);
        // Passing level 1 saved 2 as the next level although it has no template, so this launch
        // runs into the same gap and must return to the menu again, without logging an error.
        Assert.Equal(2, next.Main.gameData.stage_num);
        next.Main.PlayGame(next.Main.gameData.stage_num);
        next.Host.Frames(3);
        Assert.Equal("Main", next.Scene);
        Assert.Empty(next.Log.Errors);
    }
}
