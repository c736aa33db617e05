namespace BurgerBuddies.Game.Widgets;

/// <summary>A crank as the guide reads it; the mincer's crank implements it.</summary>
public interface ICrank
{
    /// <summary>The piece inside is through: nothing is left to turn until the next one is in.</summary>
    bool PieceThrough { get; }
}
