using System.Runtime.CompilerServices;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;

namespace BurgerBuddies.Game.Voices;

/// <summary>The content a world's game was started with: its texts, and the language they are in now.</summary>
public static class GameContent
{
    private static readonly ConditionalWeakTable<World, ContentLibrary> ByWorld = [];

    public static void Attach(World world, ContentLibrary content) => ByWorld.AddOrUpdate(world, content);

    public static ContentLibrary? Of(World world) => ByWorld.TryGetValue(world, out var content) ? content : null;

    /// <summary>The language texts are shown in ("en" for a world without content).</summary>
    public static string Language(World world) => Of(world)?.Strings.Language ?? "en";
}
