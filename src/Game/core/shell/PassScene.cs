/*
 * Builds the result scene's object tree and hands its parts to two components. PassSoundControl
 * gets the three sound objects it plays from, and PassControl gets the level label and stars,
 * which its Start fills in and recolours from the finished game's level and rating. Those fields
 * must be set before Start runs.
 */
using System.Numerics;
using Rollway.Engine;
using Rollway.Engine.UI;
using Rollway.Game.Core.Shared;

namespace Rollway.Game.Core.Shell;

/// <summary>The result scene "Pass": the passed level, its rating as three stars, and Menu, Replay and Next.</summary>
public static class PassScene
{
    /// <summary>
    /// The colour of an earned star; PassControl.Start paints the unearned ones black over it.
    /// </summary>
    public static readonly Color StarColor = new(1f, 0.85f, 0.2f);

    public static void Build(World world)
    {
        var ui = new UiBuilder(world);
        var canvas = ui.Canvas("PassCanvas");
        ui.Picture("Background", canvas.Transform, RectLayout.Fill, "background", ShellLook.Background, raycastTarget: false);

        var sounds = world.CreateObject("PassSound", canvas.Transform).AddComponent<PassSoundControl>();
        sounds.SoundButton = SoundEffect.Create(sounds.Transform, "SoundButton", "click");
        sounds.SoundApplause = SoundEffect.Create(sounds.Transform, "SoundApplause", "applause");
        sounds.SoundPass = SoundEffect.Create(sounds.Transform, "SoundPass", "pass");

        var controlObject = ui.Element("PassControl", canvas.Transform, RectLayout.Fill);
        var control = controlObject.AddComponent<PassControl>();
        var under = controlObject.Transform;

        var top = new Vector2(0.5f, 1f);
        ui.Label("TextClear", under, RectLayout.At(top, new Vector2(0, -220), new Vector2(640, 140)), "Clear!", 110f, ShellLook.Title);
        // Left empty here: PassControl.Start writes "Level " and the number.
        control.TextLevel = ui.Label("TextLevel", under, RectLayout.At(top, new Vector2(0, -360), new Vector2(640, 100)), "", 64f, Color.Black);
        // Left to right order matters: a rating of 1 blackens Star2 and Star3, a rating of 2 only
        // Star3.
        control.Star1 = Star(ui, under, -190);
        control.Star2 = Star(ui, under, 0);
        control.Star3 = Star(ui, under, 190);

        var bottom = new Vector2(0.5f, 0f);
        var size = new Vector2(200, 130);
        ui.Button("ButtonMain", under, RectLayout.At(bottom, new Vector2(-220, 330), size), "Menu", ShellLook.Button, sounds.PlaySoundButton, control.ButtonMain);
        // Replay and Next load the same play scene and differ only in the current level. After
        // level 7 Start has already moved it to 8, so Next plays 8, while Replay first steps it
        // back to 7.
        ui.Button("ButtonReset", under, RectLayout.At(bottom, new Vector2(0, 330), size), "Replay", ShellLook.Button, sounds.PlaySoundButton, control.ButtonReset);
        ui.Button("ButtonNextLevel", under, RectLayout.At(bottom, new Vector2(220, 330), size), "Next", ShellLook.Button, sounds.PlaySoundButton, control.ButtonNextLevel);
    }

    /// <summary>
    /// Anchored at the centre, so x = 0 is the middle star; 170 wide at a spacing of 190 leaves
    /// gaps of 20.
    /// </summary>
    private static GameObject Star(UiBuilder ui, Transform parent, float x) =>
        ui.Picture("Star", parent, RectLayout.At(new Vector2(0.5f, 0.5f), new Vector2(x, 120), new Vector2(170, 170)), "star", StarColor, raycastTarget: false);
}
