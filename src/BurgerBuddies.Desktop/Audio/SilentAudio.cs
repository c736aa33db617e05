using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Desktop.Audio;

/// <summary>The mixer for --mute and for machines without a sound card: every request is accepted and nothing sounds.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
    }

    public void Play(AudioSource source)
    {
    }

    public void Stop(AudioSource source)
    {
    }

    public void Changed(AudioSource source)
    {
    }
}
