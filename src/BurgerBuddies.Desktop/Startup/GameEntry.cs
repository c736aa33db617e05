using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;

namespace BurgerBuddies.Desktop.Startup;

/// <summary>What the host needs from the game, handed over by Program.cs, the one place that knows the game's types.</summary>
/// <param name="Behaviours">Makes the registry of the behaviours the templates may name.</param>
/// <param name="ClipNames">The sound names the content may use.</param>
/// <param name="Start">Loads the game's scene, on the given screen when not null.</param>
/// <param name="Screens">The screens of the game proper, as --scene names them (the soak visits each).</param>
public sealed record GameEntry(
    Func<BehaviourRegistry> Behaviours,
    IReadOnlySet<string> ClipNames,
    Action<World, ContentLibrary, string?> Start,
    Func<ContentLibrary, string, bool> IsKnownScreen,
    Func<World, string?> RecipeDone,
    IReadOnlyList<string> Screens)
{
    /// <summary>The language a player chose in an earlier game, from the preferences; null to follow the system.</summary>
    public Func<Engine.Services.IPreferences, string?> SavedLanguage { get; init; } = static _ => null;
}
