/*
 * Simulates short-lived particles in an array whose first Count entries are the live ones. Play
 * emits the burst and starts the stream; Tick then has to run every frame to emit, age and move
 * them, and Stop drops them all at once. Removal moves the last particle into the gap, so their
 * order is not stable.
 */
using System.Numerics;
using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Engine.Particles;

/// <summary>A burst and/or stream of sprites with lifetime, velocity, gravity and fade; the host draws <see cref="Live"/>.</summary>
public sealed class ParticleEffect : Component
{
    private Particle[] _live = new Particle[64];
    /// <summary>
    /// The fixed seed makes an effect repeat the same way from run to run.
    /// </summary>
    private Random _random = new(3);
    private float _emitting;
    private float _carry;

    public Sprite? Sprite { get; set; }
    public int Burst { get; set; } = 40;
    /// <summary>Particles per second while the stream runs.</summary>
    public float Rate { get; set; }
    /// <summary>How long the stream runs after Play, in seconds.</summary>
    public float Duration { get; set; }
    public float Lifetime { get; set; } = 1.6f;
    public float SpeedMin { get; set; } = 300;
    public float SpeedMax { get; set; } = 700;
    /// <summary>Launch direction in degrees (90 = up) and the spread around it.</summary>
    public float Direction { get; set; } = 90;
    public float Spread { get; set; } = 70;
    /// <summary>Downward acceleration in canvas units per second squared.</summary>
    public float Gravity { get; set; } = 900;
    public float StartSize { get; set; } = 1f;
    public float EndSize { get; set; } = 0.8f;
    public bool Fade { get; set; } = true;
    public IReadOnlyList<Color4> Colors { get; set; } = [Color4.White];
    public bool PlayOnStart { get; set; }
    public int Seed { set => _random = new Random(value); }

    public int Count { get; private set; }
    /// <summary>
    /// A view into the array, not a copy: read it before the next Tick, Play or Stop.
    /// </summary>
    public ReadOnlySpan<Particle> Live => _live.AsSpan(0, Count);
    public bool IsPlaying => Count > 0 || _emitting > 0;
    public int PlayCount { get; private set; }

    /// <summary>
    /// Particles still alive stay, so two quick bursts of 40 add up to 80, while the stream's time
    /// restarts rather than adding up.
    /// </summary>
    public void Play()
    {
        PlayCount++;
        for (var i = 0; i < Burst; i++) Emit();
        _emitting = Duration;
        _carry = 0;
    }

    public void Stop()
    {
        _emitting = 0;
        _carry = 0;
        Count = 0;
    }

    internal void Tick(float dt)
    {
        if (_emitting > 0)
        {
            // Keeps the fraction between frames: a rate of 50 over 0.05 s gives 2.5, so two are
            // emitted and 0.5 carries over.
            _carry += Rate * dt;
            while (_carry >= 1) { Emit(); _carry -= 1; }
            _emitting -= dt;
        }
        for (var i = 0; i < Count; i++)
        {
            ref var p = ref _live[i];
            p.Age += dt;
            // The last live particle takes this slot, and i steps back so that it is still updated
            // in this tick.
            if (p.Age >= p.Life) { _live[i] = _live[--Count]; i--; continue; }
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    public float SizeAt(in Particle p) => StartSize + (EndSize - StartSize) * p.Progress;

    /// <summary>
    /// Full alpha for the first third of life, then a straight fade: half at two thirds, zero at
    /// the end.
    /// </summary>
    public float AlphaAt(in Particle p) => Fade ? p.Color.A * Math.Clamp(1.5f * (1 - p.Progress), 0, 1) : p.Color.A;

    /// <summary>
    /// Colors must hold at least one entry. By default angles fall between 20 and 160 degrees, and
    /// a life is 70 to 100 percent of Lifetime, so 1.12 to 1.6 s.
    /// </summary>
    private void Emit()
    {
        if (Count == _live.Length) Array.Resize(ref _live, _live.Length * 2);
        var angle = (Direction + (float)(_random.NextDouble() * 2 - 1) * Spread) * MathF.PI / 180f;
        var speed = SpeedMin + (float)_random.NextDouble() * (SpeedMax - SpeedMin);
        _live[Count++] = new Particle
        {
            Position = Vector2.Zero,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Life = Lifetime * (0.7f + 0.3f * (float)_random.NextDouble()),
            Rotation = (float)_random.NextDouble() * 360f,
            Spin = ((float)_random.NextDouble() * 2 - 1) * 540f,
            Color = Colors[_random.Next(Colors.Count)],
        };
    }
}
