namespace BurgerBuddies.Game.Widgets;

/// <summary>The shapes of the small reactions pictures give to a touch, over k = 0..1 of their run; both end at 0.</summary>
internal static class Wobble
{
    /// <summary>Up once and back down.</summary>
    public static float Lift(float k) => MathF.Sin(k * MathF.PI) * (1 - k);

    /// <summary>A little side to side shake that fades, like a head shaken "no".</summary>
    public static float Shake(float k) => MathF.Sin(k * 3 * MathF.PI) * (1 - k);
}
