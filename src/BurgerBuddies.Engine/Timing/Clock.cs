namespace BurgerBuddies.Engine.Timing;

/// <summary>Game time, driven by the host; never read from the system clock by the game.</summary>
public sealed class Clock
{
    public const float MaxFrame = 1f / 3f;

    public float DeltaTime { get; private set; }
    public double Time { get; private set; }
    /// <summary>Real time unaffected by time scaling (the host supplies it; headless it follows game time).</summary>
    public double UnscaledTime { get; private set; }
    public long Frame { get; private set; }
    public float TimeScale { get; set; } = 1f;

    public void Advance(float realSeconds)
    {
        var dt = Math.Clamp(realSeconds, 0f, MaxFrame);
        UnscaledTime += dt;
        DeltaTime = dt * TimeScale;
        Time += DeltaTime;
        Frame++;
    }
}
