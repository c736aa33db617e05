/*
 * Checks the life of a particle burst and the pull of gravity on it by running a headless host for
 * set times.
 */
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Particles;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Tests.Particles;

public sealed class ParticleEffectTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// A fixed speed and zero spread start all particles alike, so the first live one can stand for
    /// the rest.
    /// </summary>
    private ParticleEffect Effect(float gravity) =>
        _host.World.AddRoot(new SceneObject("confetti")).AddComponent(new ParticleEffect
        {
            Burst = 150, Lifetime = 1, Gravity = gravity, Direction = 90, Spread = 0, SpeedMin = 100, SpeedMax = 100,
        });

    [Fact]
    public void A_burst_makes_its_count_and_they_are_gone_after_their_lifetime()
    {
        var fx = Effect(900);

        fx.Play();
        Assert.Equal(150, fx.Count);
        _host.RunSeconds(0.5f);
        Assert.True(fx.IsPlaying);
        // Brings the total to 1.05 s, just past the lifetime of 1 s.
        _host.RunSeconds(0.55f);

        Assert.Equal(0, fx.Count);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void Gravity_turns_a_rising_particle_down()
    {
        var fx = Effect(900);
        fx.Play();

        // Starting at 100 upwards with gravity 900, a particle turns after about 0.11 s: it still
        // rises at 0.1 s and falls at 0.3 s.
        _host.RunSeconds(0.1f);
        var rising = fx.Live[0];
        _host.RunSeconds(0.2f);
        var falling = fx.Live[0];

        Assert.True(rising.Velocity.Y > 0);
        Assert.True(falling.Velocity.Y < 0);
        Assert.Equal(100 - 900 * falling.Age, falling.Velocity.Y, 0);
    }
}
