using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Templates;

namespace BurgerBuddies.Game.Shell;

/// <summary>Every store address of the build, kept in one settings file (content/screens/parts/store_links.yaml)
/// that the game's scene includes once.</summary>
public sealed class StoreLinks : Behaviour
{
    /// <summary>This game's own store page (the rating link).</summary>
    [Link] public string? thisGame;
    /// <summary>The page listing all of the maker's games.</summary>
    [Link] public string? makerPage;
    /// <summary>The maker's other games on the loading screen, slot 1 first.</summary>
    [Link] public string[] loadingGames = [];
    /// <summary>The maker's other games on the more-games page, slot 1 first.</summary>
    [Link] public string[] moreGames = [];

    public static StoreLinks? Instance => InstanceAccessor<StoreLinks>.Get();

    /// <summary>Slot <paramref name="slot"/> (from 1) of a list; null outside it.</summary>
    public static string? Slot(string[] list, int slot) => slot >= 1 && slot <= list.Length ? list[slot - 1] : null;
}
