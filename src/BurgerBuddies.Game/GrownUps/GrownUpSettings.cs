using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.GrownUps;

/// <summary>The grown-ups' settings, kept in the preferences so they hold from one game to the next: the volumes and
/// calm (read as screens are built: <see cref="PlaySettings"/>), and one-switch play with its step time (tenths of a
/// second, read by the input side).</summary>
public static class GrownUpSettings
{
    public const string MusicKey = PlaySettings.MusicKey;
    public const string EffectsKey = PlaySettings.EffectsKey;
    public const string CalmKey = PlaySettings.CalmKey;
    public const string SwitchModeKey = Widgets.SwitchPlay.ModeKey;
    public const string SwitchPaceKey = Widgets.SwitchPlay.PaceKey;
    /// <summary>The one-switch step time in tenths of a second the corner offers: the default, the range, and one press of - or +.</summary>
    public const int DefaultPace = Widgets.SwitchPlay.DefaultPace, SlowestPace = 50, FastestPace = Widgets.SwitchPlay.MinPace, PaceStep = 5;

    public static void SetCalm(World world, bool on)
    {
        world.Services.Preferences.SetInt(CalmKey, on ? 1 : 0);
        foreach (var root in world.Roots) PlaySettings.ApplyCalm(world, root);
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
