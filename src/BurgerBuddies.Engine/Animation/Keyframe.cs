namespace BurgerBuddies.Engine.Animation;

/// <summary>A value at a time; <see cref="Sprite"/> is used by sprite tracks.</summary>
public readonly record struct Keyframe(float Time, float Value, Components.Sprite? Sprite = null);
