namespace BurgerBuddies.Game.Selection;

/// <summary>Preference keys of the stages' unlock flags; a stage is open only when its key holds exactly 1.</summary>
public static class UnlockFlags
{
    public const string Salad = "saladButton";
    public const string Mince = "minceButton";
    public const string Mixing = "mixingButton";
    public const string Stove = "stoveButton";
    public const string Burger = "burgerButton";
    public const string Serving = "servingButton";
    public const string Final = "final";

    /// <summary>Every key, the whole recipe's progress: starting over sets them all to 0.</summary>
    public static readonly IReadOnlyList<string> All = [Salad, Mince, Mixing, Stove, Burger, Serving, Final];

    public static string Key(Unlock flag) => All[(int)flag];
}
