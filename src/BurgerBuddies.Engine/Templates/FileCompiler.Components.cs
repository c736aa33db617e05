/*
 * Builds the plans of built-in components from their template nodes. CompileComponent turns each
 * written key into a bind through the value converters, then hands button clicks and animators to
 * their own methods. CompileOnClick adds its targets to plan.Refs and binds listeners that call
 * operations by name. CompileAnimator gathers the clips and queues CheckClips in plan.Checks,
 * because track paths and event operations can only be tested on a built object.
 */
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using System.Text.RegularExpressions;
using YamlDotNet.RepresentationModel;

namespace BurgerBuddies.Engine.Templates;

internal sealed partial class FileCompiler
{
    /// <summary>
    /// Null only when the node is not a mapping. A value that fails to convert is left out of the
    /// binds and the plan is still returned, so later keys are checked too.
    /// </summary>
    private ComponentPlan? CompileComponent(ComponentKind kind, YamlNode node, int owner)
    {
        if (Map(node, kind.Key) is not { } map) return null;
        // Special keys are allowed here although the loop below does not read them; without them
        // onClick or clips would be reported as unknown.
        OnlyKeys(map, kind.Key, [ComponentKinds.Enabled.Key, .. kind.Props.Select(p => p.Key), .. kind.Special]);
        var binds = new List<MemberBind>();
        // Binds follow the order of the props table, with enabled first, whatever order the file
        // uses.
        foreach (var prop in (ComponentProp[])[ComponentKinds.Enabled, .. kind.Props])
        {
            // A key left out gets no bind, so the component keeps the value it was created with.
            if (NodeReader.Get(map, prop.Key) is not { } valueNode) continue;
            var label = $"{kind.Key}.{prop.Key}";
            if (ValueConverters.Convert(valueNode, prop.Type, label, this, prop.Nullable, enumIgnoreCase: true) is not { } value) continue;
            binds.Add(new MemberBind(label, valueNode, prop.Set, value));
            // A label remembers which text it shows, so it can be read aloud in any language.
            if (value is KeyedText keyed && kind.Key == "text")
                binds.Add(new MemberBind(label, valueNode, (c, k) => ((TextLabel)c).Key = (string?)k, new ConstantValue(keyed.Key)));
        }
        if (kind.Key == "button" && NodeReader.Get(map, "onClick") is { } onClick) CompileOnClick(onClick, binds);
        if (kind.Key == "animator") CompileAnimator(map, node, owner, binds);
        return new ComponentPlan(kind.Key, kind.Create, binds.ToArray());
    }

    /// <summary>Each "path:operation" runs the operation on every behaviour of the object at path (from the file's root);
    /// "path:operation argument" gives it one argument, read at load time as its parameter's type.</summary>
    private void CompileOnClick(YamlNode node, List<MemberBind> binds)
    {
        if (Sequence(node, "button.onClick") is not { } list) return;
        foreach (var item in list.Children)
        {
            if (Text(item, "button.onClick") is not { } text) continue;
            if (SplitCall(text) is not var (path, operation, argument))
            {
                Error(item, $"button.onClick: '{text}' is not \"path:operation\" or \"path:operation argument\" (\":operation\" for the root)");
                continue;
            }
            // Only the argument's text is known here. The typed ArgumentValue is therefore read
            // inside the bind below, not captured now.
            var target = new ObjectRef(path, item, ObjectPath, "button.onClick") { Operation = operation, Argument = argument };
            plan.Refs.Add(target);
            binds.Add(new MemberBind("button.onClick", item, (c, o) =>
            {
                // The bind receives the object that the reference stands for and the listener
                // captures it, so a click needs no path lookup.
                var on = (SceneObject)o!;
                // Without an argument value the operation is called with none.
                if (target.ArgumentValue is { } value) ((Button)c).AddListener(() => NamedOperations.RunOnAll(on, operation, value));
                else ((Button)c).AddListener(() => NamedOperations.RunOnAll(on, operation));
            }, new ObjectValue(target)));
        }
    }

    // The path may hold spaces and colons ("tray/red pepper:cue"): the operation is the first word after a colon
    // that only an argument follows.
    [GeneratedRegex(@"^(?<op>[A-Za-z_][A-Za-z0-9_]*)(?: (?<arg>\S.*))?$")]
    private static partial Regex OperationAndArgument();

    /// <summary>
    /// Tries each colon from the left and takes the first whose remainder is an operation with an
    /// optional argument. "a:b:open 3" fails at the first colon, as b is followed by a colon, then
    /// gives path "a:b", operation "open", argument "3".
    /// </summary>
    private static (string Path, string Operation, string? Argument)? SplitCall(string text)
    {
        for (var colon = text.IndexOf(':', StringComparison.Ordinal); colon >= 0; colon = text.IndexOf(':', colon + 1))
        {
            var m = OperationAndArgument().Match(text[(colon + 1)..]);
            // Because the first match wins, later colons belong to the argument: "door:say a:b"
            // gives path "door" and argument "a:b". ":close" gives an empty path, meaning the
            // root.
            if (m.Success) return (text[..colon], m.Groups["op"].Value, m.Groups["arg"].Success ? m.Groups["arg"].Value.TrimEnd() : null);
        }
        // No colon had an operation after it, as in "door" or "door:".
        return null;
    }

    /// <summary>
    /// Runs for an animator even when it lists no clips; the clip bind and the check then have
    /// nothing to go through.
    /// </summary>
    private void CompileAnimator(YamlMappingNode map, YamlNode node, int owner, List<MemberBind> binds)
    {
        var clips = new List<(AnimationClip Clip, YamlNode Node)>();
        // Set once any listed clip fails to load. The default may name that very clip, so the
        // error about an unknown default is held back.
        var unreadable = false;
        if (NodeReader.Get(map, "clips") is { } clipsNode && Sequence(clipsNode, "animator.clips") is { } list)
        {
            foreach (var item in list.Children)
            {
                // A mapping is a clip written in place; anything else is read as the name of a
                // clip in the library.
                var clip = item is YamlMappingNode
                    ? ClipReader.Read(item, this, context.Sprites, IsBehaviour, inline: true)
                    : ClipNamed(item, "animator.clips");
                unreadable |= clip is null;
                if (clip is null) continue;
                // Clips are told apart by name. A repeated one is reported and the first is kept.
                if (clips.Any(c => c.Clip.Name == clip.Name)) Error(item, $"animator.clips: '{clip.Name}' is listed twice");
                else clips.Add((clip, item));
            }
        }
        // A plain array without the YAML nodes, so what the bind keeps does not hold on to the
        // file.
        var all = clips.Select(c => c.Clip).ToArray();
        // The bind needs no value, so it carries a constant null that AddClips ignores. It stands
        // before the default's bind in the list.
        binds.Add(new MemberBind("animator.clips", node, AddClips(all), ConstantValue.Null));
        if (NodeReader.Get(map, "default") is { } defaultNode && Text(defaultNode, "animator.default") is { } name)
        {
            // The default is bound only when a clip of that name was gathered above.
            if (all.Any(c => c.Name == name))
                binds.Add(new MemberBind("animator.default", defaultNode, (c, v) => ((AnimationPlayer)c).DefaultClip = (string?)v, new ConstantValue(name)));
            else if (!unreadable) Error(defaultNode, $"animator.default: '{name}' is not one of the animator's clips{Suggest.Hint(name, all.Select(c => c.Name))}");
        }
        // Captured now because CheckClips runs later, when ObjectPath names something else.
        var path = ObjectPath;
        plan.Checks.Add((owner, o => CheckClips(o, clips, path)));
    }

    /// <summary>Made apart from the method above: a lambda there would share its closure with the load-time check's,
    /// and so keep this compiler and the parsed file alive for as long as the game runs.</summary>
    private static Action<Component, object?> AddClips(AnimationClip[] all) => (c, _) =>
    {
        foreach (var clip in all) ((AnimationPlayer)c).AddClip(clip);
    };

    /// <summary>On the trial copy: every track's object exists under the animated object and has what the track drives,
    /// and every event names an operation of a behaviour on the animated object.</summary>
    private void CheckClips(SceneObject owner, List<(AnimationClip Clip, YamlNode Node)> clips, string path)
    {
        // Borrows ObjectPath for the errors below and gives it back at the end.
        var saved = ObjectPath;
        ObjectPath = path;
        foreach (var (clip, node) in clips)
        {
            foreach (var track in clip.Tracks)
            {
                // The track's path starts at the animated object. When nothing is found the
                // component test is skipped, so a missing object gives one error.
                var target = owner.Find(track.Path);
                var where = track.Path.Length == 0 ? "this object" : $"'{track.Path}'";
                if (target is null) Error(node, $"clip '{clip.Name}': no object at path '{track.Path}' under this object");
                else if (MissingFor(track, target) is { } missing) Error(node, $"clip '{clip.Name}': its {track.Property} track needs {missing} on {where}");
            }
            // One behaviour on the animated object with the operation is enough; its children are
            // not considered by this call's message.
            foreach (var e in clip.Events)
                if (!NamedOperations.AnyHas(owner, e.Operation))
                    Error(node, $"clip '{clip.Name}': no behaviour on this object has the operation '{e.Operation}' (event at {e.Time}s)");
        }
        ObjectPath = saved;
    }

    /// <summary>
    /// Each guarded case matches only when something is missing, so null means the track can run.
    /// On an object with a text but no image, Alpha gives null while Sprite gives "an image".
    /// </summary>
    private static string? MissingFor(AnimationTrack track, SceneObject target) => track.Property switch
    {
        TrackProperty.Sprite or TrackProperty.FillAmount when target.GetComponent<Image>() is null => "an image",
        TrackProperty.Alpha when target.GetComponent<Image>() is null && target.GetComponent<TextLabel>() is null => "an image or text",
        TrackProperty.Enabled when !target.Components.Any(c => ComponentNames.Matches(c, track.Component)) => $"a component '{track.Component}'",
        _ => null,
    };

    private bool IsBehaviour(string name) => context.Behaviours.TryGet(name, out _);
}
