using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.GrownUps;

/// <summary>The grown-ups' settings, kept in the preferences so they hold from one game to the next: the volumes
/// (percent), calm (1: slower effects, nothing flashing), and one-switch play with its step time (tenths of a second,
/// read by the input side).</summary>
public static class GrownUpSettings
{
    public const string MusicKey = "musicVolume";
    public const string EffectsKey = "soundVolume";
    public const string CalmKey = "calm";
    public const string SwitchModeKey = Widgets.SwitchPlay.ModeKey;
    public const string SwitchPaceKey = Widgets.SwitchPlay.PaceKey;
    /// <summary>The one-switch step time in tenths of a second the corner offers: the default, the range, and one press of - or +.</summary>
    public const int DefaultPace = Widgets.SwitchPlay.DefaultPace, SlowestPace = 50, FastestPace = Widgets.SwitchPlay.MinPace, PaceStep = 5;

    public static bool Calm(World world) => world.Services.Preferences.GetInt(CalmKey) == 1;

    public static void SetCalm(World world, bool on)
    {
        world.Services.Preferences.SetInt(CalmKey, on ? 1 : 0);
        foreach (var root in world.Roots) ApplyCalm(world, root);
    }

    /// <summary>How fast the idle loops under <paramref name="root"/> run: half speed in calm mode.</summary>
    public static void ApplyCalm(World world, SceneObject root)
    {
        var speed = Calm(world) ? 1f / Effects.ActionManager.CalmSlower : 1f;
        foreach (var o in root.SelfAndDescendants())
            if (o.GetComponent<Engine.Animation.AnimationPlayer>() is { } player) player.LoopSpeed = speed;
    }

    public static bool SwitchMode(World world) => world.Services.Preferences.GetInt(SwitchModeKey) == 1;

    public static void SetSwitchMode(World world, bool on) => world.Services.Preferences.SetInt(SwitchModeKey, on ? 1 : 0);

    public static int SwitchPace(World world)
    {
        var prefs = world.Services.Preferences;
        return prefs.HasKey(SwitchPaceKey) ? Math.Clamp(prefs.GetInt(SwitchPaceKey), FastestPace, SlowestPace) : DefaultPace;
    }

    public static void SetSwitchPace(World world, int tenths) =>
        world.Services.Preferences.SetInt(SwitchPaceKey, Math.Clamp(tenths, FastestPace, SlowestPace));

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
