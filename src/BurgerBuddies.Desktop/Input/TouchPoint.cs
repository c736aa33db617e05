using System.Numerics;

namespace BurgerBuddies.Desktop.Input;

/// <summary>One finger or pen on the screen this frame, in window pixels; the id stays the same while it is down.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position);
