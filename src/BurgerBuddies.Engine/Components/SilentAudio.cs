namespace BurgerBuddies.Engine.Components;

/// <summary>The mixer for --mute, for machines without a sound card and the world's default: every request is accepted and nothing sounds.</summary>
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
