namespace BurgerBuddies.Game.Selection;

/// <summary>The unlock flags a button can name (<c>":unlock minceButton"</c>), so a misspelt one is a load error;
/// in the order of <see cref="UnlockFlags.All"/>.</summary>
public enum Unlock
{
    SaladButton,
    MinceButton,
    MixingButton,
    StoveButton,
    BurgerButton,
    ServingButton,
    Final,
}
