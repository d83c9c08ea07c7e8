namespace Rollway.Desktop.Audio;

/// <summary>A sound made in code: mono samples in -1..1 at a sample rate.</summary>
internal sealed record SynthesizedClip(string Name, float[] Samples, int SampleRate)
{
    public float Length => Samples.Length / (float)SampleRate;
}
