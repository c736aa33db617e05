using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Shell;

/// <summary>The saved settings every screen reads as it is built: the volumes (percent) and calm (1: slower effects,
/// nothing flashing). The grown-ups' corner writes them.</summary>
public static class PlaySettings
{
    public const string MusicKey = "musicVolume";
    public const string EffectsKey = "soundVolume";
    public const string CalmKey = "calm";
    /// <summary>How much slower every effect runs in calm mode (where nothing flashes either).</summary>
    public const float CalmSlower = 2f;

    public static bool Calm(World world) => world.Services.Preferences.GetInt(CalmKey) == 1;

    /// <summary>How fast the idle loops under <paramref name="root"/> run: half speed in calm mode.</summary>
    public static void ApplyCalm(World world, SceneObject root)
    {
        var speed = Calm(world) ? 1f / CalmSlower : 1f;
        foreach (var o in root.SelfAndDescendants())
            if (o.GetComponent<AnimationPlayer>() is { } player) player.LoopSpeed = speed;
    }

    /// <summary>Puts the saved volumes on a waking sound manager; without saved ones the scene's own stay.</summary>
    public static void ApplyVolumes(World world, SoundManager sound)
    {
        var prefs = world.Services.Preferences;
        if (prefs.HasKey(MusicKey) && sound.Background is { } music) music.Volume = prefs.GetInt(MusicKey) / 100f;
        if (prefs.HasKey(EffectsKey) && sound.gameObject.GetComponent<AudioSource>() is { } effects)
            effects.Volume = prefs.GetInt(EffectsKey) / 100f;
    }
}
