/*
 * Checks that the objects a behaviour plays clips on have an animator holding those clips. Of
 * collects a type's declarations by reflection, each with a getter for its member, and caches them
 * by type. Problem runs such a getter on a built behaviour, turns the value into target objects
 * and passes them to ProblemOn, which walks to the child and compares clip names. The behaviour's
 * values must be set before Problem runs, or its members read as missing.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Templates;

/// <summary>The <see cref="PlaysClipsAttribute"/> declarations of a behaviour type, and the check of one on a built copy.</summary>
internal static class ClipNeeds
{
    /// <summary>
    /// Member is the name to show, dotted when it lies inside a block. Get takes an instance of the
    /// type that Of was asked about, even for a member inside a block.
    /// </summary>
    internal sealed record Need(string Member, Func<object, object?> Get, PlaysClipsAttribute Clips);

    /// <summary>What a need inside a block reads when the behaviour has no block there: nothing to check.</summary>
    private static readonly object NoBlock = new();

    private static readonly ConcurrentDictionary<Type, Need[]> Cache = new();

    private const DynamicallyAccessedMemberTypes Read =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields |
        DynamicallyAccessedMemberTypes.PublicProperties | DynamicallyAccessedMemberTypes.NonPublicProperties;

    /// <summary>The type's own declarations, and those of the blocks its fields hold (checked where a block is written).</summary>
    public static Need[] Of([DynamicallyAccessedMembers(Read)] Type t, BehaviourRegistry blocks)
    {
        if (Cache.TryGetValue(t, out var known)) return known;
        const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        var needs = new List<Need>();
        foreach (var f in t.GetFields(flags))
        {
            foreach (var a in f.GetCustomAttributes<PlaysClipsAttribute>())
                needs.Add(new Need(f.Name, f.GetValue, a));
            if (blocks.Block(f.FieldType, out _) is not { } block) continue;
            // A field knife whose block declares board becomes the need knife.board, whose getter
            // reads the block first and then board from it. A null block gives NoBlock, because a
            // plain null would be reported as a member that must be set.
            foreach (var inner in Of(block, blocks))
                needs.Add(inner with { Member = $"{f.Name}.{inner.Member}", Get = o => f.GetValue(o) is { } v ? inner.Get(v) : NoBlock });
        }
        foreach (var p in t.GetProperties(flags))
            foreach (var a in p.GetCustomAttributes<PlaysClipsAttribute>())
                needs.Add(new Need(p.Name, p.GetValue, a));
        // Threads that built the same list at once all get the one array that was stored first.
        return Cache.GetOrAdd(t, needs.ToArray());
    }

    /// <summary>What is wrong with the behaviour's value of the member, or null when every clip is there.</summary>
    public static string? Problem(Component behaviour, Need need)
    {
        var a = need.Clips;
        if (a.When is { } when && behaviour.Owner.Name != when) return null;
        var wanted = string.Join(", ", a.Clips);
        var value = need.Get(behaviour);
        if (value == NoBlock) return null;
        // With an index below 0, null entries are skipped and an empty array passes. Otherwise
        // that entry must be there: index 2 of a two-entry array fails the length test and gives
        // null, which is reported below.
        var targets = value switch
        {
            SceneObject o => [o],
            Component c => [c.Owner],
            SceneObject?[] list when a.Index < 0 => list.OfType<SceneObject>().ToArray(),
            SceneObject?[] list when a.Index < list.Length && list[a.Index] is { } o => [o],
            SceneObject?[] => null,
            _ => null,
        };
        if (targets is null)
            return a.Index >= 0 && value is SceneObject?[]
                ? $"entry {a.Index} must be set: the code plays {wanted} on it"
                : $"must be set: the code plays {wanted} on it";
        // Stops at the first target with a problem, so later ones are not reported in the same
        // call.
        foreach (var target in targets)
            if (ProblemOn(target, a.Child, a.Clips) is { } problem) return problem;
        return null;
    }

    private static string? ProblemOn(SceneObject target, string child, IReadOnlyList<string> clips)
    {
        // Steps are zero-based: 1/0 is the first child of the target's second child, and an empty
        // path stays on the target. With 3 children, step 3 is refused.
        var o = target;
        foreach (var step in child.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!int.TryParse(step, System.Globalization.CultureInfo.InvariantCulture, out var i) || i < 0)
                return $"'{child}' is not a path of child indices such as \"3\" or \"1/0\"";
            if (i >= o.Children.Count) return $"'{o.Path}' has no child {i} (it has {o.Children.Count}); the code plays {string.Join(", ", clips)} there";
            o = o.Children[i];
        }
        if (o.GetComponent<AnimationPlayer>() is not { } player)
            return $"'{o.Path}' has no animator, and the code plays {string.Join(", ", clips)} on it";
        var missing = clips.Where(c => !player.Clips.ContainsKey(c)).ToArray();
        if (missing.Length == 0) return null;
        var has = player.Clips.Count == 0 ? "none" : string.Join(", ", player.Clips.Keys);
        return $"the animator of '{o.Path}' has no clip {string.Join(", ", missing.Select(m => $"'{m}'"))} (it has {has}); the code plays it by name";
    }
}
