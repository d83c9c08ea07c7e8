/*
 * Checks the stage's sound control by the clip names the harness records in Played. The pass
 * jingle is requested first and sounds 0.3 seconds later, so it can be cancelled while pending or
 * while playing; the other sounds play on the call itself. PlayPassCon marks a pending jingle and
 * is expected to be down once it has sounded.
 */
using Rollway.Game.Core.Play.Effects;
using Rollway.Game.Core.Shared;
using Rollway.Game.Tests.Support;

namespace Rollway.Game.Tests.Play;

public sealed class SoundTests
{
    [Fact]
    public void The_pass_jingle_sounds_three_tenths_of_a_second_after_the_request()
    {
        // 0.3 seconds are 18 frames: 17 must still be silent, and 20 must have played it.
        var play = PassJingleRequested(framesAfter: 17);
        Assert.DoesNotContain("pass", play.Played);
        play.Frames(3);

        Assert.Contains("pass", play.Played);
        Assert.Equal(0.3f, play.Sound.SoundPass.GetComponent<SoundEffect>()!.audio!.Volume, 4);
        Assert.False(play.Sound.PlayPassCon);
    }

    [Fact]
    public void A_cancelled_pass_jingle_never_sounds()
    {
        // After 10 frames, about 0.17 seconds, the jingle is still pending; the 30 frames after
        // the cancel run well past its due time.
        var play = PassJingleRequested(framesAfter: 10);
        play.Sound.StopSoundPass();
        play.Frames(30);

        Assert.DoesNotContain("pass", play.Played);
        Assert.False(play.Sound.StopPassCon);
    }

    [Fact]
    public void A_cancel_stops_a_jingle_that_is_playing()
    {
        // 25 frames are about 0.42 seconds, so the jingle has started and the cancel meets a
        // playing source.
        var play = PassJingleRequested(framesAfter: 25);
        var source = play.Sound.SoundPass.GetComponent<SoundEffect>()!.audio!;
        Assert.True(source.IsPlaying);

        play.Sound.StopSoundPass();

        // No frame is stepped after the cancel, so the stop must take effect within the call.
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void With_the_sound_switch_off_nothing_plays_and_no_jingle_is_pending()
    {
        var play = PlayTestBoot.Level(sound: false);
        var sound = play.Sound;

        PlayEachShortSound(sound);
        sound.PlaySoundPass();
        // Half a second would be enough for a delayed jingle to sound if the request had been
        // kept.
        play.Frames(30);

        Assert.Empty(play.Played);
        Assert.False(sound.PlayPassCon);
        Assert.False(sound.condition);
    }

    [Fact]
    public void Each_sound_plays_its_own_clip_with_goal_and_star_turned_down()
    {
        var play = PlayTestBoot.Level();
        var sound = play.Sound;

        PlayEachShortSound(sound);

        // Comparing the whole list checks the order too, and that no call played an extra clip.
        Assert.Equal(new[] { "click", "put", "damage", "goal", "star" }, play.Played);
        Assert.Equal(0.3f, sound.SoundGoal.GetComponent<SoundEffect>()!.audio!.Volume, 4);
        Assert.Equal(0.5f, sound.SoundGetStar.GetComponent<SoundEffect>()!.audio!.Volume, 4);
    }

    /// <summary>The level booted with sound on, the pass jingle requested and <paramref name="framesAfter"/> frames run.</summary>
    private static PlayHarness PassJingleRequested(int framesAfter)
    {
        var play = PlayTestBoot.Level();
        play.Sound.PlaySoundPass();
        play.Frames(framesAfter);
        return play;
    }

    /// <summary>Every sound but the pass jingle, in the order click, put, damage, goal, star.</summary>
    private static void PlayEachShortSound(StageSoundControl sound)
    {
        sound.PlaySoundButton();
        sound.PlaySoundPutBox();
        sound.PlaySoundBallDamage();
        sound.PlaySoundGoal();
        sound.PlaySoundGetStar();
    }
}
