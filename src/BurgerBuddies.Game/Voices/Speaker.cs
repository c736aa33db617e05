namespace BurgerBuddies.Game.Voices;

/// <summary>Who says a caption: each character babbles in a voice of their own.</summary>
public enum Speaker
{
    kitty,
    chef,
    /// <summary>Hoppy the bunny.</summary>
    bunny,
    /// <summary>Pip the penguin.</summary>
    penguin,
}
