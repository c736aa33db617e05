namespace BurgerBuddies.Game.Shell;

/// <summary>The screens of the game proper, stored as 32-bit integers.</summary>
public enum GameScene
{
    MAINMENU = 0,
    SELECTION = 1,
    LEVEL0 = 2,
    LEVEL1 = 3,
    LEVEL2 = 4,
    LEVEL3 = 5,
    LEVEL4 = 6,
    LEVEL5 = 7,
    /// <summary>The free kitchen, opened once the whole recipe is done.</summary>
    KITCHEN = 8,
}
