using System.Numerics;

namespace BurgerBuddies.Desktop.Input;

/// <summary>The mouse as the window reported it this frame, in window pixels.</summary>
public readonly record struct PointerSample(Vector2 Mouse, bool MouseDown);
