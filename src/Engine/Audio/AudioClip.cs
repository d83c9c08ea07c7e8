namespace Rollway.Engine.Audio;

/// <summary>A named sound. The host's backend supplies the samples behind the name; the length lets silent hosts tell when it ends.</summary>
public sealed record AudioClip(string Name, float Length);
