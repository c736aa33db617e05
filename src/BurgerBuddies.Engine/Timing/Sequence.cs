using BurgerBuddies.Engine.Behaviours;

namespace BurgerBuddies.Engine.Timing;

/// <summary>A running timed sequence: an iterator of waits owned by a behaviour.</summary>
public sealed class Sequence
{
    internal Sequence(Behaviour owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Behaviour Owner { get; }
    internal IEnumerator<Wait> Routine { get; }
    internal double ResumeAt { get; set; }
    internal long ResumeFrame { get; set; }
    public bool Finished { get; internal set; }

    public void Stop() => Finished = true;
}
