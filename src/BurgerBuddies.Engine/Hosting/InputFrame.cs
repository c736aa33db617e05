using System.Numerics;
using BurgerBuddies.Engine.Input;

namespace BurgerBuddies.Engine.Hosting;

/// <summary>What the scripted pointer and keys do during one frame.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720", Justification = "The screen pointer, not a memory pointer.")]
public readonly record struct InputFrame(Vector2 Pointer, bool Held, Key? Key = null, bool KeyHeld = false, Vector2? PressedAt = null);
