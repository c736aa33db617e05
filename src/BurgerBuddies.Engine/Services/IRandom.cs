namespace BurgerBuddies.Engine.Services;

public interface IRandom
{
    /// <summary>A value in [min, max); min itself when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);
}
