/*
 * Keeps a sound's settings and passes playback requests to the audio output of the owner's world;
 * without one, requests are dropped and settings are just stored.
 */
namespace BurgerBuddies.Engine.Components;

/// <summary>Plays clips through the world's audio output; one-shots overlap.</summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnStart { get; set; }

    public float Volume
    {
        get => _volume;
        // Stored before the output is told, so an output reading Volume back sees the new, clamped
        // value.
        set { _volume = Math.Clamp(value, 0f, 1f); Output?.Changed(this); }
    }

    public float Pitch
    {
        get => _pitch;
        set { _pitch = value; Output?.Changed(this); }
    }

    /// <summary>
    /// Looked up on each use, so a source follows its owner into a world.
    /// </summary>
    private IAudioOutput? Output => IsAttached ? Owner.World?.Audio : null;

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => Output?.PlayOneShot(this, clip, volumeScale);

    public void Play() => Output?.Play(this);

    public void Stop() => Output?.Stop(this);
}
