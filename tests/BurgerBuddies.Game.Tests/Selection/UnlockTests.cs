using BurgerBuddies.Game.Selection;

namespace BurgerBuddies.Game.Tests.Selection;

public sealed class UnlockTests
{
    /// <summary>A button writes the flag by its name (":unlock minceButton"), so the name and the key it stores are one.</summary>
    [Fact]
    public void Each_flag_a_button_can_name_stores_the_key_of_that_name()
    {
        Assert.Equal(UnlockFlags.All.Count, Enum.GetValues<Unlock>().Length);
        Assert.All(Enum.GetValues<Unlock>(), f => Assert.Equal(f.ToString(), UnlockFlags.Key(f), StringComparer.OrdinalIgnoreCase));
    }
}
