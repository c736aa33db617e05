namespace BurgerBuddies.Engine.Components;

/// <summary>What audio sources ask of the host's mixer.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1716", Justification = "Only C# implements and calls it.")]
public interface IAudioOutput
{
    void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale);
    /// <summary>Starts the source's own clip (looping when the source loops).</summary>
    void Play(AudioSource source);
    /// <summary>Stops everything the source is playing, one-shots included.</summary>
    void Stop(AudioSource source);
    /// <summary>Volume or pitch changed.</summary>
    void Changed(AudioSource source);
}
