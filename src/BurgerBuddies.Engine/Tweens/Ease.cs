/*
 * Maps a tween's phase to the eased share that TweenService blends by; unlisted types stay linear.
 * Curves run from 0 to 1, but easeOutBack passes 1 on the way.
 */
namespace BurgerBuddies.Engine.Tweens;

/// <summary>The usual easing curves, t in 0..1.</summary>
public static class Ease
{
    public static float Apply(EaseType type, float t) => type switch
    {
        EaseType.easeInBounce => 1f - OutBounce(1f - t),
        EaseType.easeInOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2) / 2f,
        EaseType.easeInCubic => t * t * t,
        EaseType.easeOutQuad => 1f - (1f - t) * (1f - t),
        EaseType.easeOutBack => 1f + 2.70158f * MathF.Pow(t - 1f, 3) + 1.70158f * MathF.Pow(t - 1f, 2),
        _ => t,
    };

    /// <summary>
    /// Four parabolas, each shifted to its own lowest point: t = 0.5 becomes about -0.045, giving
    /// 0.766.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
