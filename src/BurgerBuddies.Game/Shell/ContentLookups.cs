using System.Runtime.CompilerServices;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Shell;

/// <summary>Lookups by name or index into what a template built. A miss is a template fault: it reads as one,
/// is logged once through the world's fault log, and the game goes on.</summary>
public static class ContentLookups
{
    /// <summary>Plays a clip by name. Clips a behaviour always plays are better declared on its field with
    /// <c>[PlaysClips]</c>, so the loader checks them; this covers the rest at the first miss.</summary>
    public static void PlayClip(this SceneObject o, string clip)
    {
        var player = o.Require<AnimationPlayer>();
        if (player.Play(clip)) return;
        var known = player.Clips.Count == 0 ? "none" : string.Join(", ", player.Clips.Keys);
        var fault = new KeyNotFoundException($"'{o.Path}' has no clip '{clip}' (it has {known})");
        if (o.World is { } world) world.Faults.Report(fault, o.Path, nameof(PlayClip));
        else throw fault;
    }

    /// <summary>A child by its place in the template, with a message that names the object when it is not there.</summary>
    public static SceneObject Child(this SceneObject o, int index) =>
        index >= 0 && index < o.Children.Count
            ? o.Children[index]
            : throw new InvalidOperationException($"'{o.Path}' has no child {index} (it has {o.Children.Count})");

    /// <summary>A field the template must set; unset, it reads as a template fault naming the behaviour and field.</summary>
    public static T Assigned<T>(this Behaviour b, T? value, [CallerArgumentExpression(nameof(value))] string field = "")
        where T : class =>
        value ?? throw new InvalidOperationException($"'{b.Owner.Path}': {b.GetType().Name}.{field} is not set");

    /// <summary>An entry of an array field the template fills (<c>convo</c>); one left out reads as a
    /// template fault naming the behaviour, the field and the index.</summary>
    public static T Entry<T>(this Behaviour b, T?[] array, int index, [CallerArgumentExpression(nameof(array))] string field = "")
        where T : class =>
        index >= 0 && index < array.Length && array[index] is { } entry
            ? entry
            : throw new InvalidOperationException($"'{b.Owner.Path}': {b.GetType().Name}.{field} has no entry {index} (it has {array.Length})");
}
