/*
 * Checks the sounds the game makes for itself, in two steps. Each clip name is synthesized and its
 * samples tested for length, range, loudness and a quiet ending. Then a short run of known samples
 * is encoded as WAV and decoded by raylib, so the header and the data are judged by an independent
 * reader.
 */
using Raylib_cs;
using Rollway.Desktop.Audio;

namespace Rollway.Desktop.E2E.HostLogic;

public sealed class SynthesizedSoundTests
{
    public static TheoryData<string> ClipNames() => new(ClipSynthesizer.ClipNames);

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_is_audible_within_range_and_ends_in_silence(string name)
    {
        var clip = new ClipSynthesizer().Make(name);
        Assert.InRange(clip.Length, 0.03f, 10f);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.1f, $"{name} is nearly silent");
        // A clip that stops mid-wave clicks, and a loop that does so clicks at every turn.
        int tail = ClipSynthesizer.SampleRate / 200;
        // The tail is the last 1/200 of a second, 5 ms; at a rate of 22050 that would be 110
        // samples.
        Assert.True(clip.Samples[^tail..].Max(MathF.Abs) < 0.05f, $"{name} ends abruptly");
    }

    [Fact]
    public unsafe void RaylibReadsTheWavFilesBackSampleForSample()
    {
        var samples = new[] { 0f, 0.5f, -0.5f, 1f, -1f, 0.25f };
        Wave wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(samples, 22050));
        try
        {
            Assert.Equal(22050u, wave.SampleRate);
            Assert.Equal(1u, wave.Channels);
            Assert.Equal((uint)samples.Length, wave.SampleCount);
            float* decoded = Raylib.LoadWaveSamples(wave);
            for (int i = 0; i < samples.Length; i++) Assert.Equal(samples[i], decoded[i], 0.001f);
            // The decoded samples are unmanaged memory of their own, so they are released apart
            // from the wave.
            Raylib.UnloadWaveSamples(decoded);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
