/*
 * Checks `Ease.Apply` at chosen points of each curve, including both ends, where progress must be
 * exactly 0 and 1 for a tween to start and finish in place.
 */
using BurgerBuddies.Engine.Tweens;

namespace BurgerBuddies.Engine.Tests.Tweens;

public sealed class EaseTests
{
    /// <summary>
    /// Worked values: quadratic in-out at 0.25 is 2 × 0.25² = 0.125, and at 0.75 is 1 - 2 × 0.25² =
    /// 0.875.
    /// </summary>
    [Theory]
    [InlineData(EaseType.linear, 0f, 0f)]
    [InlineData(EaseType.linear, 0.5f, 0.5f)]
    [InlineData(EaseType.linear, 1f, 1f)]
    [InlineData(EaseType.easeInBounce, 0f, 0f)]
    [InlineData(EaseType.easeInBounce, 0.5f, 0.234375f)]
    [InlineData(EaseType.easeInBounce, 1f, 1f)]
    [InlineData(EaseType.easeInOutQuad, 0f, 0f)]
    [InlineData(EaseType.easeInOutQuad, 0.25f, 0.125f)]
    [InlineData(EaseType.easeInOutQuad, 0.5f, 0.5f)]
    [InlineData(EaseType.easeInOutQuad, 0.75f, 0.875f)]
    [InlineData(EaseType.easeInOutQuad, 1f, 1f)]
    [InlineData(EaseType.easeInCubic, 0f, 0f)]
    [InlineData(EaseType.easeInCubic, 0.5f, 0.125f)]
    [InlineData(EaseType.easeInCubic, 1f, 1f)]
    public void Follows_the_standard_curves(EaseType ease, float t, float expected) =>
        Assert.Equal(expected, Ease.Apply(ease, t), 4);
}
