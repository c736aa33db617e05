using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Voices;

/// <summary>The "read aloud" voice: says a text of the strings tables in the player's language, from a clip made
/// from that text when the content was built (content/voice). One line at a time, on the sound manager's voice
/// source, at the effects volume; a grown-up can turn it off.</summary>
public static class Narrator
{
    /// <summary>Preference: 1 reads aloud, 0 does not; absent reads aloud.</summary>
    public const string ReadAloudKey = "readAloud";

    public static bool ReadsAloud(World world) =>
        !world.Services.Preferences.HasKey(ReadAloudKey) || world.Services.Preferences.GetInt(ReadAloudKey) != 0;

    public static void SetReadsAloud(World world, bool on)
    {
        world.Services.Preferences.SetInt(ReadAloudKey, on ? 1 : 0);
        if (!on) Stop(world);
    }

    /// <summary>The clip of one text in one language.</summary>
    public static string ClipName(string language, string key) => $"say.{language}.{key}";

    /// <summary>Says the text of <paramref name="key"/> over whatever is said now, which stops.</summary>
    public static void Say(World world, string key)
    {
        if (!ReadsAloud(world) || SoundManager.Instance is not { } sound) return;
        var voice = sound.Voice;
        voice.Stop();
        voice.PlayOneShot(new AudioClip(ClipName(GameContent.Language(world), key)));
    }

    public static void Stop(World world) => SoundManager.Instance?.Voice.Stop();
}
