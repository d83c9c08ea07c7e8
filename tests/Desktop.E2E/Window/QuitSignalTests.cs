/*
 * Turns the sound off by mouse in the running game, ends it with a POSIX signal and reads its
 * preferences file back from disk. A headless rehearsal supplies the points to click.
 */
using Rollway.Desktop.E2E.Support;
using Rollway.Engine.Platform;
using Rollway.Engine.Services;
using Rollway.Game.Core.Shell;
using Xunit.Abstractions;

namespace Rollway.Desktop.E2E.Window;

/// <summary>A terminate or interrupt signal ends the real game the way closing its window does: the quit hooks save.</summary>
public sealed class QuitSignalTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(PosixSignal.Terminate)]
    [InlineData(PosixSignal.Interrupt)]
    public void A_quit_signal_saves_the_sound_switch_turned_off_in_the_settings(int signal)
    {
        var rehearsal = new HeadlessRehearsal(reachedLevel: 1);
        var settings = rehearsal.OpenSettings();
        var soundOff = rehearsal.TurnSoundOff();

        using var window = WindowPlayer.Start(reachedLevel: 1, output);
        window.Click(settings);
        window.Click(soundOff);
        window.Signal(signal);

        // The file is read only after the process has ended, since the quit itself may write it.
        Assert.Equal(0, window.WaitForExit());
        var saved = new FilePreferencesStore(Path.Combine(window.DataDirectory, DataPaths.PreferencesFileName), new MemoryLog());
        Assert.Equal(0, saved.GetInt(ProgressKeys.Sound));
        // Both switches started at 1, so only the clicked one may differ.
        Assert.Equal(1, saved.GetInt(ProgressKeys.Music));
    }
}
