using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Widgets;

/// <summary>Switch play as the grown-ups' corner stores it: on or off, and the highlight's pace in tenths of a second.</summary>
public static class SwitchPlay
{
    public const string ModeKey = "switchMode", PaceKey = "switchPace";
    public const int DefaultPace = 15;
    /// <summary>Paces outside this range (tenths) are taken as the nearest end: a step every frame or once a minute helps nobody.</summary>
    public const int MinPace = 5, MaxPace = 100;

    /// <summary>Puts the stored choice on the world's keyboard play.</summary>
    public static void Apply(World world)
    {
        var prefs = world.Services.Preferences;
        var keys = world.Keyboard;
        keys.SwitchChosen = prefs.HasKey(ModeKey) && prefs.GetInt(ModeKey) == 1;
        var pace = prefs.HasKey(PaceKey) ? prefs.GetInt(PaceKey) : DefaultPace;
        keys.SwitchPace = Math.Clamp(pace, MinPace, MaxPace) / 10f;
    }
}
