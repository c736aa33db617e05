using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.GrownUps;

/// <summary>The grown-ups' volumes, kept in the preferences (percent) so they hold from one game to the next.</summary>
public static class GrownUpSettings
{
    public const string MusicKey = "musicVolume";
    public const string EffectsKey = "soundVolume";

    /// <summary>Puts the saved volumes on a waking sound manager; without saved ones the scene's own stay.</summary>
    public static void Apply(World world, SoundManager sound)
    {
        var prefs = world.Services.Preferences;
        if (prefs.HasKey(MusicKey) && sound.Background is { } music) music.Volume = prefs.GetInt(MusicKey) / 100f;
        if (prefs.HasKey(EffectsKey) && sound.gameObject.GetComponent<AudioSource>() is { } effects)
            effects.Volume = prefs.GetInt(EffectsKey) / 100f;
    }

    public static void SetMusic(World world, SoundManager sound, float volume)
    {
        if (sound.Background is not { } music) return;
        music.Volume = Level(volume);
        world.Services.Preferences.SetInt(MusicKey, (int)MathF.Round(music.Volume * 100));
    }

    public static void SetEffects(World world, SoundManager sound, float volume)
    {
        var effects = sound.Effects;
        effects.Volume = Level(volume);
        sound.Voice.Volume = effects.Volume;
        world.Services.Preferences.SetInt(EffectsKey, (int)MathF.Round(effects.Volume * 100));
    }

    /// <summary>Clamped, and snapped to a hundredth so steps up and down come back to the same level.</summary>
    private static float Level(float volume) => MathF.Round(Math.Clamp(volume, 0f, 1f) * 100) / 100f;
}
