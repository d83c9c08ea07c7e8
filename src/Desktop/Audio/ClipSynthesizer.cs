
namespace Rollway.Desktop.Audio;

/// <summary>
/// Makes the game's sounds from tones and noise at start-up, so no sound file is shipped:
/// short effects, a jingle, applause and a looping music track.
/// </summary>
internal sealed class ClipSynthesizer
{
    public const int SampleRate = 44100;

    public static readonly string[] ClipNames = { "click", "put", "damage", "star", "goal", "pass", "applause", "music" };

    private uint _noiseState = 0x9E3779B9u;

    public IReadOnlyList<SynthesizedClip> MakeAll()
    {
        var clips = new List<SynthesizedClip>(ClipNames.Length);
        foreach (string name in ClipNames) clips.Add(Make(name));
        return clips;
    }

    public SynthesizedClip Make(string name)
    {
        float[] samples = name switch
        {
            "click" => Click(),
            "put" => Put(),
            "damage" => Damage(),
            "star" => Star(),
            "goal" => Goal(),
            "pass" => Pass(),
            "applause" => Applause(),
            "music" => Music(),
            _ => throw new ArgumentException($"no sound is made for \"{name}\"", nameof(name)),
        };
        Limit(samples);
        return new SynthesizedClip(name, samples, SampleRate);
    }

    private static float[] Buffer(float seconds) => new float[(int)(seconds * SampleRate)];

    // A clip of the given length, each sample worked out from its time since the start, in order.
    private static float[] Render(float seconds, Func<float, float> sampleAt)
    {
        var s = Buffer(seconds);
        for (int i = 0; i < s.Length; i++) s[i] = sampleAt(i / (float)SampleRate);
        return s;
    }

    // A short bright tick.
    private float[] Click()
    {
        return Render(0.05f, t =>
        {
            float env = MathF.Exp(-t * 90f);
            return env * (0.6f * MathF.Sin(2 * MathF.PI * 1800f * t) + 0.25f * Noise());
        });
    }

    // A soft thud: a falling low tone with a puff of noise.
    private float[] Put()
    {
        float phase = 0;
        return Render(0.14f, t =>
        {
            float freq = 220f - 120f * MathF.Min(1f, t / 0.1f);
            phase += 2 * MathF.PI * freq / SampleRate;
            float env = MathF.Exp(-t * 28f);
            return env * (0.8f * MathF.Sin(phase) + 0.2f * Noise() * MathF.Exp(-t * 80f));
        });
    }

    // A harsh falling buzz.
    private float[] Damage()
    {
        float phase = 0;
        return Render(0.32f, t =>
        {
            float freq = 420f * MathF.Pow(0.35f, t / 0.32f);
            phase += freq / SampleRate;
            float saw = 2f * (phase - MathF.Floor(phase + 0.5f));
            float env = MathF.Min(1f, t / 0.005f) * MathF.Exp(-t * 9f);
            return env * (0.5f * saw + 0.25f * Noise());
        });
    }

    // Two rising bell notes.
    private float[] Star()
    {
        var s = Buffer(0.5f);
        AddBell(s, 0f, 1318.5f, 0.35f, 0.5f);
        AddBell(s, 0.08f, 1975.5f, 0.4f, 0.45f);
        return s;
    }

    // A rising major arpeggio.
    private float[] Goal()
    {
        var s = Buffer(0.9f);
        float[] notes = { 523.25f, 659.25f, 783.99f, 1046.5f };
        for (int n = 0; n < notes.Length; n++) AddBell(s, n * 0.1f, notes[n], 0.5f, n == notes.Length - 1 ? 0.6f : 0.35f);
        return s;
    }

    // The level-passed jingle: a short tune over a held chord.
    private float[] Pass()
    {
        var s = Buffer(1.8f);
        (float at, float freq, float len)[] tune =
        {
            (0.00f, 783.99f, 0.15f), (0.15f, 783.99f, 0.15f), (0.30f, 880.00f, 0.15f), (0.45f, 987.77f, 0.15f),
            (0.60f, 1046.5f, 0.30f), (0.90f, 987.77f, 0.15f), (1.05f, 1174.7f, 0.55f),
        };
        foreach (var (at, freq, len) in tune) AddTone(s, at, freq, len, 0.3f);
        foreach (float f in new[] { 261.63f, 329.63f, 392.00f }) AddTone(s, 0.6f, f, 1.1f, 0.12f);
        return s;
    }

    // Many short claps, thick at first and thinning out.
    private float[] Applause()
    {
        var s = Buffer(2.6f);
        var rng = new Random(7);
        int claps = 260;
        for (int c = 0; c < claps; c++)
        {
            float at = MathF.Pow((float)rng.NextDouble(), 1.6f) * 2.3f;
            float gain = 0.15f + 0.15f * (float)rng.NextDouble();
            int start = (int)(at * SampleRate);
            int len = (int)(0.03f * SampleRate);
            float prev = 0;
            for (int i = 0; i < len && start + i < s.Length; i++)
            {
                float t = i / (float)SampleRate;
                // A first-order high-pass keeps the claps crisp rather than rumbling.
                float n = Noise();
                float hp = n - prev * 0.6f;
                prev = n;
                s[start + i] += gain * hp * MathF.Exp(-t * 140f);
            }
        }
        // Fade the tail so the clip ends in silence.
        int fade = (int)(0.4f * SampleRate);
        for (int i = 0; i < fade; i++) s[s.Length - 1 - i] *= i / (float)fade;
        return s;
    }

    // Eight bars-worth of a gentle loop: bass, chords and a melody, every note ending inside the loop.
    private float[] Music()
    {
        const float beat = 0.5f;
        const int beats = 16;
        var s = Buffer(beat * beats);
        float[][] chords =
        {
            new[] { 261.63f, 329.63f, 392.00f },
            new[] { 220.00f, 261.63f, 329.63f },
            new[] { 174.61f, 220.00f, 261.63f },
            new[] { 196.00f, 246.94f, 293.66f },
        };
        for (int bar = 0; bar < 4; bar++)
        {
            float barStart = bar * 4 * beat;
            float[] chord = chords[bar];
            AddTone(s, barStart, chord[0] / 2f, 4 * beat - 0.05f, 0.22f);
            for (int b = 0; b < 4; b++)
                foreach (float f in chord) AddTone(s, barStart + b * beat, f, beat * 0.8f, 0.05f);
        }
        float[] melody = { 659.25f, 783.99f, 880f, 783.99f, 659.25f, 587.33f, 523.25f, 587.33f,
                           523.25f, 440f, 523.25f, 587.33f, 659.25f, 587.33f, 493.88f, 587.33f };
        for (int i = 0; i < melody.Length; i++) AddTone(s, i * beat, melody[i], beat * 0.7f, 0.12f);
        return s;
    }

    // A tone with a soft attack and release: a sine plus a little of its octave.
    private static void AddTone(float[] into, float at, float freq, float length, float gain)
    {
        const float attack = 0.01f, release = 0.06f;
        AddNote(into, at, length, t =>
        {
            float env = MathF.Min(1f, t / attack) * MathF.Min(1f, (length - t) / release);
            float w = 2 * MathF.PI * freq * t;
            return gain * env * (MathF.Sin(w) + 0.3f * MathF.Sin(2 * w));
        });
    }

    // A struck note that rings away.
    private static void AddBell(float[] into, float at, float freq, float length, float gain)
    {
        AddNote(into, at, length, t =>
        {
            float env = MathF.Min(1f, t / 0.003f) * MathF.Exp(-t * 7f) * MathF.Min(1f, (length - t) / 0.02f);
            float w = 2 * MathF.PI * freq * t;
            return gain * env * (MathF.Sin(w) + 0.25f * MathF.Sin(2.76f * w));
        });
    }

    // Mixes a note of the given length in from time at, each sample worked out from its time since the note began;
    // what would run past the end of the clip is dropped.
    private static void AddNote(float[] into, float at, float length, Func<float, float> sampleAt)
    {
        int start = (int)(at * SampleRate);
        int count = (int)(length * SampleRate);
        for (int i = 0; i < count && start + i < into.Length; i++) into[start + i] += sampleAt(i / (float)SampleRate);
    }

    // Scales a clip down if it would clip.
    private static void Limit(float[] samples)
    {
        float peak = 0;
        foreach (float v in samples) peak = MathF.Max(peak, MathF.Abs(v));
        if (peak <= 0.95f) return;
        float k = 0.95f / peak;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    private float Noise()
    {
        _noiseState ^= _noiseState << 13;
        _noiseState ^= _noiseState >> 17;
        _noiseState ^= _noiseState << 5;
        return (_noiseState & 0xFFFFFF) / (float)0x800000 - 1f;
    }
}
