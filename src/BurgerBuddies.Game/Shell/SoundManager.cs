using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Shell;

/// <summary>Plays the game's one-shot effects (<see cref="SoundEffect"/>) on its own object's audio source;
/// <see cref="Background"/> carries the music. The named operations are what code and templates call.</summary>
public sealed class SoundManager : Behaviour
{
    public AudioSource? Background;

    public static SoundManager? Instance => InstanceAccessor<SoundManager>.Get(keepAcrossLoads: true);

    /// <summary>The sound manager game code cannot do without; its absence reads as a fault of the game scene.</summary>
    public static SoundManager Required => Instance
        ?? throw new InvalidOperationException("no SoundManager in the world (the game scene carries it)");

    protected override void Awake()
    {
        if (InstanceAccessor<SoundManager>.ClaimOrLeave(this, keepAcrossLoads: true)) PlaySettings.ApplyVolumes(World, this);
    }

    /// <summary>The source the effects play on, its own object's: its volume is the effects volume.</summary>
    public AudioSource Effects => gameObject.Require<AudioSource>();

    /// <summary>The source the narrator speaks on, made with the manager: it stops alone (a skipped story), and
    /// keeps to the effects volume.</summary>
    public AudioSource Voice
    {
        get
        {
            if (_voice is null || _voice.Owner.IsDestroyed)
            {
                var o = gameObject.Find(VoiceChild) ?? gameObject.Add(new SceneObject(VoiceChild));
                _voice = o.GetComponent<AudioSource>() ?? o.AddComponent(new AudioSource());
            }
            _voice.Volume = Effects.Volume;
            return _voice;
        }
    }

    private const string VoiceChild = "voice";
    private AudioSource? _voice;

    /// <summary>Plays an effect over whatever is sounding.</summary>
    public void Play(SoundEffect effect) => Effects.PlayOneShot(GameAudio.Clip(effect), 1f);

    public void PlayEatSound() => Play(SoundEffect.eating);
    public void PlayItemClickSound() => Play(SoundEffect.itemclick);
    public void PlaySwipeSound() => Play(SoundEffect.swipe);
    public void PlayPeelingSound() => Play(SoundEffect.peel);
    public void PlayChopingSound() => Play(SoundEffect.chop);
    public void PlayClickSound() => Play(SoundEffect.play);
    public void PlayAmazingSound() => Play(SoundEffect.amazing);
    public void PlaylevelCompleteSound() => Play(SoundEffect.levelup);
    public void PlayParticleSound() => Play(SoundEffect.particle);
    public void PlayMixingSound() => Play(SoundEffect.mixing);
    public void StopMixerSound() => Effects.Stop();
    public void PlayCornPeelSound() => Play(SoundEffect.cornPeel);
    public void PlayGrainSound() => Play(SoundEffect.corngrain);
    public void PlayGarlicPressSound() => Play(SoundEffect.cudgel);
    public void PlayChoppingSound() => Play(SoundEffect.chopping);
    public void PlayCheeseGraterSound() => Play(SoundEffect.cheese);
    public void PlayOvenWorkingSound() => Play(SoundEffect.ovenWork);
    public void PlayOvenbtnSound() => Play(SoundEffect.ovenbtn);
    public void PlayOvenReadySound() => Play(SoundEffect.ovenReady);
    public void PlayOvendoorSound() => Play(SoundEffect.ovendoor);
    public void SetBackgroundMusicVolume(float value) => this.Assigned(Background).Volume = value;
    public void SetBackgroundMusicPitch(float value) => this.Assigned(Background).Pitch = value;
}
