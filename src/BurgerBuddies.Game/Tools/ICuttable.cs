namespace BurgerBuddies.Game.Tools;

/// <summary>A food the knife cuts one slice off at each stroke, wherever it lies tagged <see cref="Tag"/>.</summary>
public interface ICuttable
{
    /// <summary>The tag a food wears while the knife may cut it.</summary>
    public const string Tag = "cuttable";

    /// <summary>One stroke of the knife came down on it.</summary>
    void Cut();
}
