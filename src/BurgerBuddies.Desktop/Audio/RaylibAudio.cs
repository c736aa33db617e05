using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Services;
using Raylib_cs;

namespace BurgerBuddies.Desktop.Audio;

/// <summary>The game's mixer on raylib. One-shots overlap through several voices per clip (aliases of one buffer);
/// looping clips play as streams. Only made when the audio device is ready: aliases crash without one.</summary>
public sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    /// <summary>
    /// This caps how many copies of one clip overlap; a fifth start while four are sounding takes
    /// over the oldest of them.
    /// </summary>
    public const int VoicesPerClip = 4;

    private readonly Dictionary<string, Voice[]> _voices = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LoopStream> _streams = new(StringComparer.Ordinal);
    private readonly List<Voice> _all = [];
    private readonly ILog _log;
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private readonly List<Voice> _paused = [];
    private double _now;

    private RaylibAudio(ILog log) => _log = log;

    /// <summary>Clips made before the game runs and read when first played (the narrator's lines): the compressed
    /// file's bytes and its extension (".ogg"), or null when there is no such clip.</summary>
    public Func<string, (byte[] Bytes, string Extension)?> OnDemand { get; set; } = static _ => null;

    public int ClipCount => _voices.Count + _streams.Count;

    /// <summary>Opens the device and loads every clip; null (after one log line) when there is no usable device.</summary>
    public static RaylibAudio? Open(IReadOnlyDictionary<string, byte[]> wavs, Func<string, bool> loops, ILog log)
    {
        // Has to come before the device is opened, since the messages it silences are printed
        // during that search.
        AlsaQuiet.Apply();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error); // our own line below says it better
        Raylib.InitAudioDevice();
        // Sets a fixed level rather than putting back whatever level was active before the call.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warn("audio: no sound device; the game runs silently");
            return null;
        }
        var audio = new RaylibAudio(log);
        foreach (var (name, wav) in wavs)
        {
            // A streamed clip has a single playback that a new start takes over, while a clip
            // loaded as voices can overlap itself.
            if (loops(name)) audio._streams[name] = LoopStream.Load(wav);
            else audio.LoadVoices(name, wav);
        }
        log.Info($"audio: {audio.ClipCount} clips loaded");
        return audio;
    }

    private bool LoadVoices(string name, byte[] bytes, string extension = ".wav", int count = VoicesPerClip)
    {
        var wave = Raylib.LoadWaveFromMemory(extension, bytes);
        if (!Raylib.IsWaveValid(wave))
        {
            Raylib.UnloadWave(wave);
            return false;
        }
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        var voices = new Voice[count];
        voices[0] = new Voice(sound);
        for (var i = 1; i < voices.Length; i++) voices[i] = new Voice(Raylib.LoadSoundAlias(sound));
        _voices[name] = voices;
        _all.AddRange(voices);
        return true;
    }

    /// <summary>
    /// Plays the clip passed in rather than the source's own, and does not loop even when
    /// source.Loop is set.
    /// </summary>
    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) => Start(source, clip, volumeScale, loop: false);

    public void Play(AudioSource source)
    {
        // A source without a clip is silently ignored.
        if (source.Clip is { } clip) Start(source, clip, 1f, source.Loop);
    }

    private void Start(AudioSource source, AudioClip clip, float volumeScale, bool loop)
    {
        if (_streams.TryGetValue(clip.Name, out var stream))
        {
            stream.Start(source, volumeScale, loop);
            return;
        }
        if (!_voices.TryGetValue(clip.Name, out var voices) && !TryLoad(clip.Name, out voices))
        {
            if (_missing.Add(clip.Name)) _log.Warn($"audio: no clip named '{clip.Name}'");
            return;
        }
        var voice = Pick(voices);
        voice.Owner = source;
        voice.VolumeScale = volumeScale;
        voice.Loop = loop;
        voice.StartedAt = _now;
        Apply(voice, source);
        Raylib.PlaySound(voice.Sound);
    }

    // One voice is enough for a line of speech: the narrator says one at a time.
    private bool TryLoad(string name, out Voice[] voices)
    {
        voices = [];
        if (_missing.Contains(name) || OnDemand(name) is not { } file) return false;
        if (!LoadVoices(name, file.Bytes, file.Extension, count: 1))
        {
            // Said once: a broken clip stays silent, it is not read again at every play.
            _missing.Add(name);
            _log.Warn($"audio: the clip '{name}' could not be read");
            return false;
        }
        voices = _voices[name];
        return true;
    }

    /// <summary>Holds every sound where it is (the window lost focus); <see cref="ResumeAll"/> goes on from there.</summary>
    public void PauseAll()
    {
        foreach (var v in _all)
        {
            if (!Raylib.IsSoundPlaying(v.Sound)) continue;
            Raylib.PauseSound(v.Sound);
            _paused.Add(v);
        }
        foreach (var s in _streams.Values) s.Pause();
    }

    public void ResumeAll()
    {
        foreach (var v in _paused) Raylib.ResumeSound(v.Sound);
        _paused.Clear();
        foreach (var s in _streams.Values) s.Resume();
    }

    // A free voice if there is one, else the one that started longest ago.
    private static Voice Pick(Voice[] voices)
    {
        // With four busy voices started at 3.0, 1.0, 2.0 and 4.0, the one from 1.0 is returned. On
        // equal times the strict comparison keeps the earlier index.
        var oldest = voices[0];
        foreach (var v in voices)
        {
            if (!Raylib.IsSoundPlaying(v.Sound)) return v;
            if (v.StartedAt < oldest.StartedAt) oldest = v;
        }
        return oldest;
    }

    public void Stop(AudioSource source)
    {
        foreach (var v in _all)
        {
            if (v.Owner != source) continue;
            Raylib.StopSound(v.Sound);
            _paused.Remove(v);
            v.Owner = null;
            v.Loop = false;
        }
        foreach (var s in _streams.Values) s.Stop(source);
    }

    public void Changed(AudioSource source)
    {
        // The voice's own VolumeScale is kept, so a one-shot started at half scale stays at half
        // of the source's new volume.
        foreach (var v in _all)
            if (v.Owner == source) Apply(v, source);
        foreach (var s in _streams.Values) s.Changed(source);
    }

    private static void Apply(Voice v, AudioSource source)
    {
        // The product is clamped, not the factors: a volume of 0.8 with a scale of 1.5 gives 1.2
        // and plays at 1. The floor on the next line keeps pitch above zero.
        Raylib.SetSoundVolume(v.Sound, Math.Clamp(source.Volume * v.VolumeScale, 0f, 1f));
        Raylib.SetSoundPitch(v.Sound, Math.Max(0.01f, source.Pitch));
    }

    /// <summary>Once a frame: keeps streams fed and loops going.</summary>
    public void Update(double now)
    {
        _now = now;
        // Looping voices are replayed only after they are found silent, so a gap of up to a frame
        // is possible. Clips that must loop without a gap belong in the streams.
        foreach (var v in _all)
            if (v.Loop && v.Owner is not null && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
        // A raylib music stream plays from a small buffer that needs regular refilling; if these
        // calls stop, the music runs dry.
        foreach (var s in _streams.Values) s.Update();
    }

    public void Dispose()
    {
        foreach (var voices in _voices.Values)
        {
            // Aliases go first because they point into the samples that voice 0 owns, and the
            // device is closed only after every sound and stream is unloaded.
            for (var i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i].Sound);
            Raylib.UnloadSound(voices[0].Sound);
        }
        foreach (var s in _streams.Values) s.Dispose();
        _voices.Clear();
        _streams.Clear();
        _all.Clear();
        Raylib.CloseAudioDevice();
    }
}
