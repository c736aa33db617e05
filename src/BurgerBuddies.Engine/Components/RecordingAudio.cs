namespace BurgerBuddies.Engine.Components;

/// <summary>The headless mixer: remembers what was asked, and what is still sounding.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    private readonly List<string> _played = [];
    private readonly List<(string Clip, float Volume, float Pitch)> _heard = [];
    private readonly HashSet<AudioSource> _sounding = [];

    /// <summary>Clip names in the order they were started.</summary>
    public IReadOnlyList<string> Played => _played;
    /// <summary>One-shots as they were started: the clip, and its source's volume (times the shot's scale) and pitch.</summary>
    public IReadOnlyList<(string Clip, float Volume, float Pitch)> Heard => _heard;
    public int StopCount { get; private set; }

    public bool IsSounding(AudioSource source) => _sounding.Contains(source);

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        _played.Add(clip.Name);
        _heard.Add((clip.Name, source.Volume * volumeScale, source.Pitch));
        _sounding.Add(source);
    }

    public void Play(AudioSource source)
    {
        if (source.Clip is not null) _played.Add(source.Clip.Name);
        _sounding.Add(source);
    }

    public void Stop(AudioSource source)
    {
        StopCount++;
        _sounding.Remove(source);
    }

    public void Changed(AudioSource source)
    {
    }

    public void Clear()
    {
        _played.Clear();
        _heard.Clear();
    }
}
