using System.Runtime.InteropServices;
using Raylib_cs;
using Rollway.Engine.Audio;
using Rollway.Engine.Services;

namespace Rollway.Desktop.Audio;

/// <summary>
/// Plays sources on raylib's audio device. Each source gets its own alias of the clip's sound, so the same
/// clip can sound from several sources at once; a looping source plays a music stream, which loops without a gap.
/// A clip with no sound behind it counts as playing for its length, as on the silent backend.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<string, LoadedClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, Playback> _playbacks = new();
    private readonly List<AudioSource> _gone = new();
    private double _now;

    private RaylibAudioBackend() { }

    /// <summary>
    /// Opens the sound device and loads the clips; null (after one log line) when there is no device. What ALSA and
    /// raylib would print about a missing device is held back: the log line says it.
    /// </summary>
    public static RaylibAudioBackend? TryOpen(IEnumerable<SynthesizedClip> clips, ILog log)
    {
        AlsaErrorSilencer.TryQuiet();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(DesktopHost.RaylibLogLevel);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("no sound device: the game runs silent");
            return null;
        }

        var backend = new RaylibAudioBackend();
        foreach (var clip in clips) backend.Load(clip);
        return backend;
    }

    private void Load(SynthesizedClip clip)
    {
        byte[] wav = WavEncoder.Encode(clip.Samples, clip.SampleRate);
        // Music streams read the file image while they play, so it lives in native memory until Dispose.
        var data = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.AsSpan().CopyTo(new Span<byte>(data, wav.Length));
        Wave wave;
        fixed (byte* type = ".wav\0"u8)
            wave = Raylib.LoadWaveFromMemory((sbyte*)type, data, wav.Length);
        Sound sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        _clips[clip.Name] = new LoadedClip(sound, data, wav.Length, clip.Length);
    }

    public void Play(AudioSource source)
    {
        var clip = source.Clip;
        if (clip == null) return;
        Stop(source);
        if (!_clips.TryGetValue(clip.Name, out var loaded))
        {
            _playbacks[source] = Playback.Silent(clip.Name, source.Loop ? double.PositiveInfinity : _now + clip.Length);
            return;
        }

        var playback = _playbacks.TryGetValue(source, out var old) && old.Reuses(clip.Name, source.Loop)
            ? old
            : Create(clip.Name, loaded, source.Loop);
        if (old != null && !ReferenceEquals(old, playback)) old.Unload();
        _playbacks[source] = playback;
        playback.Start(source.Volume);
    }

    private static Playback Create(string name, LoadedClip loaded, bool loop)
    {
        if (!loop) return Playback.ForSound(name, Raylib.LoadSoundAlias(loaded.Sound));
        Music music;
        fixed (byte* type = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, loaded.Data, loaded.Size);
        music.Looping = true;
        return Playback.ForMusic(name, music);
    }

    public void Stop(AudioSource source)
    {
        if (!_playbacks.TryGetValue(source, out var playback)) return;
        playback.Halt();
        if (playback.IsSilent) _playbacks.Remove(source);
    }

    public bool IsPlaying(AudioSource source) =>
        _playbacks.TryGetValue(source, out var playback) && playback.IsPlaying(_now);

    public void VolumeChanged(AudioSource source)
    {
        if (_playbacks.TryGetValue(source, out var playback)) playback.SetVolume(source.Volume);
    }

    public void Tick(float realSeconds)
    {
        _now += realSeconds;
        foreach (var (source, playback) in _playbacks)
        {
            if (!source.GameObject.IsAlive) { _gone.Add(source); continue; }
            playback.Feed();
        }

        // A destroyed source gives back its alias or stream.
        foreach (var source in _gone)
        {
            _playbacks[source].Unload();
            _playbacks.Remove(source);
        }
        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var playback in _playbacks.Values) playback.Unload();
        _playbacks.Clear();
        foreach (var clip in _clips.Values)
        {
            Raylib.UnloadSound(clip.Sound);
            NativeMemory.Free(clip.Data);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class LoadedClip
    {
        public LoadedClip(Sound sound, byte* data, int size, float length)
        {
            Sound = sound;
            Data = data;
            Size = size;
            Length = length;
        }

        public Sound Sound { get; }
        public byte* Data { get; }
        public int Size { get; }
        public float Length { get; }
    }

    /// <summary>What one source is playing: a sound alias, a looping stream, or a silent timer.</summary>
    private sealed class Playback
    {
        private readonly Sound _alias;
        private Music _music;
        private readonly bool _isMusic;
        private bool _running;

        private Playback(string clipName, bool isMusic, bool isSilent, Sound alias, Music music, double silentUntil)
        {
            ClipName = clipName;
            _isMusic = isMusic;
            IsSilent = isSilent;
            _alias = alias;
            _music = music;
            SilentUntil = silentUntil;
        }

        public string ClipName { get; }
        public bool IsSilent { get; }
        public double SilentUntil { get; }

        public static Playback Silent(string name, double until) => new(name, false, true, default, default, until);
        public static Playback ForSound(string name, Sound alias) => new(name, false, false, alias, default, 0);
        public static Playback ForMusic(string name, Music music) => new(name, true, false, default, music, 0);

        public bool Reuses(string clipName, bool loop) => !IsSilent && ClipName == clipName && _isMusic == loop;

        public void Start(float volume)
        {
            if (IsSilent) return;
            SetVolume(volume);
            if (_isMusic)
            {
                Raylib.SeekMusicStream(_music, 0);
                Raylib.PlayMusicStream(_music);
            }
            else
            {
                Raylib.PlaySound(_alias);
            }
            _running = true;
        }

        public void Halt()
        {
            if (IsSilent || !_running) return;
            if (_isMusic) Raylib.StopMusicStream(_music);
            else Raylib.StopSound(_alias);
            _running = false;
        }

        public bool IsPlaying(double now)
        {
            if (IsSilent) return SilentUntil > now;
            if (!_running) return false;
            return _isMusic ? Raylib.IsMusicStreamPlaying(_music) : Raylib.IsSoundPlaying(_alias);
        }

        public void SetVolume(float volume)
        {
            if (IsSilent) return;
            if (_isMusic) Raylib.SetMusicVolume(_music, volume);
            else Raylib.SetSoundVolume(_alias, volume);
        }

        /// <summary>Keeps a stream's buffers filled; once a frame.</summary>
        public void Feed()
        {
            if (_isMusic && _running) Raylib.UpdateMusicStream(_music);
        }

        public void Unload()
        {
            if (IsSilent) return;
            Halt();
            if (_isMusic) Raylib.UnloadMusicStream(_music);
            else Raylib.UnloadSoundAlias(_alias);
        }
    }
}
