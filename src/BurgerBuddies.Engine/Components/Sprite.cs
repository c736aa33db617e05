using System.Numerics;

namespace BurgerBuddies.Engine.Components;

/// <summary>A picture by name; its native size is the art's own size in canvas units.</summary>
public sealed record Sprite(string Name, Vector2 NativeSize);
