namespace BurgerBuddies.Engine.Services;

/// <summary>Opens a store page in the player's browser.</summary>
public interface ILinkOpener
{
    /// <returns>Whether the address was allowed and handed to the OS.</returns>
    bool Open(string address);
}
