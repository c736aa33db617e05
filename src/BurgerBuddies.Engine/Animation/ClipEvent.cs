namespace BurgerBuddies.Engine.Animation;

/// <summary>At <see cref="Time"/> the clip runs the named operation on the behaviours of the animated object.</summary>
public sealed record ClipEvent(float Time, string Operation);
