using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Game.Shell;

/// <summary>Plays the game's one-shot effects on its own object's audio source; <see cref="Background"/> carries the music.</summary>
public sealed class SoundManager : Behaviour
{
    public AudioClip? eating;
    public AudioClip? itemclick;
    public AudioClip? swipe;
    public AudioClip? peel;
    public AudioClip? chop;
    public AudioClip? play;
    public AudioClip? amazing;
    public AudioClip? levelup;
    public AudioClip? particle;
    public AudioClip? mixing;
    public AudioClip? cornPeel;
    public AudioClip? corngrain;
    public AudioClip? cudgel;
    public AudioClip? chopping;
    public AudioClip? cheese;
    public AudioClip? ovenWork;
    public AudioClip? ovenbtn;
    public AudioClip? ovenReady;
    public AudioClip? ovendoor;
    public AudioSource? Background;

    public static SoundManager? Instance => InstanceAccessor<SoundManager>.Get(keepAcrossLoads: true);

    /// <summary>The sound manager game code cannot do without; its absence reads as a fault of the game scene.</summary>
    public static SoundManager Required => Instance
        ?? throw new InvalidOperationException("no SoundManager in the world (the game scene carries it)");

    protected override void Awake()
    {
        InstanceAccessor<SoundManager>.ClaimOrLeave(this, keepAcrossLoads: true);
    }

    private void PlayOne(AudioClip? clip, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(clip))] string field = "") =>
        gameObject.Require<AudioSource>().PlayOneShot(this.Assigned(clip, field), 1f);

    public void PlayEatSound() => PlayOne(eating);
    public void PlayItemClickSound() => PlayOne(itemclick);
    public void PlaySwipeSound() => PlayOne(swipe);
    public void PlayPeelingSound() => PlayOne(peel);
    public void PlayChopingSound() => PlayOne(chop);
    public void PlayClickSound() => PlayOne(play);
    public void PlayAmazingSound() => PlayOne(amazing);
    public void PlaylevelCompleteSound() => PlayOne(levelup);
    public void PlayParticleSound() => PlayOne(particle);
    public void PlayMixingSound() => PlayOne(mixing);
    public void StopMixerSound() => gameObject.Require<AudioSource>().Stop();
    public void PlayCornPeelSound() => PlayOne(cornPeel);
    public void PlayGrainSound() => PlayOne(corngrain);
    public void PlayGarlicPressSound() => PlayOne(cudgel);
    public void PlayChoppingSound() => PlayOne(chopping);
    public void PlayCheeseGraterSound() => PlayOne(cheese);
    public void PlayOvenWorkingSound() => PlayOne(ovenWork);
    public void PlayOvenbtnSound() => PlayOne(ovenbtn);
    public void PlayOvenReadySound() => PlayOne(ovenReady);
    public void PlayOvendoorSound() => PlayOne(ovendoor);
    public void SetBackgroundMusicVolume(float value) => this.Assigned(Background).Volume = value;
    public void SetBackgroundMusicPitch(float value) => this.Assigned(Background).Pitch = value;
}
