using System.Numerics;

namespace BurgerBuddies.Engine.Behaviours;

/// <summary>The pointer at the moment of an event: screen pixels (origin bottom-left) and world units.</summary>
public readonly record struct PointerData(Vector2 Screen, Vector2 World, Vector2 ScreenDelta);
