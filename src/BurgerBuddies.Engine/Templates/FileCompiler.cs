/*
 * Turns one parsed template into a tree of plans from which objects can be created later. Compile
 * checks the root, CompileObject reads an object's own keys, and CompileChildren passes list
 * entries to CompileEntry, which goes on to CompileObject or CompileInclude, so the calls nest as
 * the file does. ObjectPath and Index are shared state behind error messages and "{i}"; methods
 * below Compile that change them put them back. The counters run through the whole walk and
 * Compile does not reset them, so an instance serves one Compile. Faults are reported and the walk
 * goes on, unless the budget is spent.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace BurgerBuddies.Engine.Templates;

/// <summary>Compiles one template file into its <see cref="TemplatePlan"/>: the object tree, components and values,
/// with repeats expanded and includes linked. Objects are counted in build order (parent, then each child's subtree),
/// which is how references find their object in a copy.</summary>
internal sealed partial class FileCompiler(LoadContext context, TemplatePlan plan) : NodeReader(plan.ShownAs, context.Errors)
{
    /// <summary>Far more than any screen needs; a typo of a few zeros must not build for minutes and exhaust memory.</summary>
    public const int MaxRepeat = 4096;

    /// <summary>
    /// CompileObject takes its keys from its switch; this list feeds the suggestion after an
    /// unknown one, so a key added to the switch belongs here too.
    /// </summary>
    private static readonly string[] ObjectKeys = ["name", "tag", "active", "position", "rotation", "scale", "children", "behaviours", "repeat", "step"];
    /// <summary>
    /// Here the list itself decides: CompileInclude reports a key that is neither in it nor a
    /// component kind.
    /// </summary>
    private static readonly string[] IncludeKeys = ["include", "name", "tag", "active", "position", "rotation", "scale", "children", "behaviours", "repeat", "step"];

    /// <summary>Objects one template builds, includes and repeat copies counted (the real screens': content/FORMAT.md, "Limits").</summary>
    public const int MaxObjects = 65_536;

    /// <summary>Nodes read while compiling one template, each repeat copy read again: nested repeats (or repeats of
    /// aliases) multiply, and must stop with a message rather than compile for minutes.</summary>
    public const long MaxNodesRead = 2_000_000;

    /// <summary>
    /// Objects counted so far, which is also the index the next object gets.
    /// </summary>
    private int _count;
    private long _read;
    /// <summary>
    /// Stays set once set: the loops over children stop on it, so the limit is reported once.
    /// </summary>
    private bool _overBudget;
    /// <summary>
    /// Keyed by node identity, so a lookup does not compare whole subtrees and a node met again is
    /// not walked again.
    /// </summary>
    private readonly Dictionary<YamlNode, long> _sizes = new(ReferenceEqualityComparer.Instance);

    public void Compile()
    {
        // The sink is shared by the whole load, so growth during this call, not a non-zero count,
        // marks this plan invalid.
        var errorsBefore = Errors.Count;
        ObjectPath = plan.Name;
        // An empty root stands in until the real one is compiled, so the plan has a root even when
        // the file cannot be read.
        plan.Root = new ObjectPlan(plan.Name);
        if (YamlDocument.Load(plan.Path, plan.ShownAs, Errors) is { } doc && Map(doc, "a template file") is { } top)
        {
            OnlyKeys(top, "a template file", "root");
            if (NodeReader.Get(top, "root") is not { } rootNode) Error(doc, "a template file holds one object, under 'root:'");
            else if (Map(rootNode, "root") is { } root)
            {
                // CompileObject passes over name, repeat and step because a child's caller has
                // dealt with them; the root has no such caller, so they are reported here.
                foreach (var key in (string[])["name", "include", "repeat", "step"])
                    if (NodeReader.Get(root, key) is { } bad)
                        Error(bad, key == "name" ? "the root is named after the file; remove 'name'" : $"the root cannot have '{key}'");
                plan.Root = CompileObject(root, plan.Name, null, Vector3.Zero);
                // Zero copies add nothing to the nodes read, so this tests the object count, which
                // is otherwise tested before an entry is compiled and not after.
                if (!_overBudget) Budget(rootNode, 0); // the last include may be what went past
            }
        }
        // Includes the objects of linked parts; a file that includes this one moves its own count
        // on by this number.
        plan.ObjectCount = _count;
        if (Errors.Count > errorsBefore) plan.Valid = false;
    }

    private ObjectPlan CompileObject(YamlMappingNode map, string name, string? parentPath, Vector3 offset)
    {
        // The index is taken before any child is compiled. A root with children A and B, where A
        // holds C, gives root 0, A 1, C 2, B 3.
        _count++;
        var index = _count - 1;
        var path = parentPath is null ? name : $"{parentPath}/{name}";
        var saved = ObjectPath;
        ObjectPath = path;
        var o = new ObjectPlan(name);
        // Held back until the loop ends, so key order in the file does not matter: behaviours
        // follow the components, and children come last.
        YamlNode? children = null, behaviours = null;
        foreach (var (key, keyNode, value) in Entries(map))
        {
            switch (key)
            {
                case "name" or "repeat" or "step": break;
                case "tag": o.Tag = Text(value, "tag") ?? o.Tag; break;
                case "active": if (Bool(value, "active", out var active)) o.Active = active; break;
                case "position": if (ReadVector3(value, "position", 0, 2, out var p)) o.Position = p; break;
                case "rotation": if (Rotation(value) is { } r) o.Rotation = r; break;
                case "scale": if (Scale(value) is { } s) o.Scale = s; break;
                case "children": children = value; break;
                case "behaviours": behaviours = value; break;
                default:
                    if (ComponentKinds.ByKey.TryGetValue(key, out var kind))
                    {
                        if (CompileComponent(kind, value, index) is { } c) o.Components.Add(c);
                    }
                    else Error(keyNode, $"unknown component '{key}'{Suggest.Hint(key, ComponentKinds.ByKey.Keys.Concat(ObjectKeys))}");
                    break;
            }
        }
        // Added after the loop because 'position' may stand anywhere or be absent; the offset then
        // moves the default position.
        o.Position += offset;
        if (behaviours is not null) CompileBehaviours(behaviours, o, index);
        if (children is not null) CompileChildren(children, path, o.Children);
        ObjectPath = saved;
        return o;
    }

    private void CompileChildren(YamlNode node, string parentPath, List<NodePlan> into)
    {
        if (Sequence(node, "children") is not { } list) return;
        foreach (var item in list.Children)
        {
            // A nested list may have spent the budget while the previous item was compiled.
            if (_overBudget) return;
            if (Map(item, "a child") is not { } map) continue;
            var repeatNode = NodeReader.Get(map, "repeat");
            var stepNode = NodeReader.Get(map, "step");
            if (repeatNode is null)
            {
                if (stepNode is not null) Error(stepNode, "'step' goes with 'repeat'");
                if (!Budget(item, 1)) return;
                if (CompileEntry(map, item, parentPath, Vector3.Zero) is { } entry) into.Add(entry);
                continue;
            }
            // Index still belongs to the outer repeat here, so "{i}" in 'repeat' or 'step' means
            // the outer copy. A count of 0 is accepted: the entry builds nothing and its contents
            // go unchecked.
            if (!Int(repeatNode, "repeat", out var times)) continue;
            if (times < 0) { Error(repeatNode, "repeat: must not be negative"); continue; }
            if (times > MaxRepeat) { Error(repeatNode, $"repeat: at most {MaxRepeat} copies"); continue; }
            var step = System.Numerics.Vector3.Zero;
            if (stepNode is not null && !ReadVector3(stepNode, "step", 0, 2, out step)) continue;
            // All copies are charged before the first is compiled, so an oversized repeat stops at
            // once.
            if (!Budget(item, times)) return;
            var outer = Index;
            for (var i = 0; i < times && !_overBudget; i++)
            {
                Index = i;
                // The first copy stays at its written position: with position [5, 0] and step [10,
                // 0], copy 3 lands at x = 5 + 30 = 35.
                if (CompileEntry(map, item, parentPath, step * i) is { } entry) into.Add(entry);
            }
            Index = outer;
        }
    }

    /// <summary>Counts the nodes <paramref name="copies"/> copies of the entry will read, and the objects built so far;
    /// past either limit, one error at the entry and the rest of the file is left uncompiled.</summary>
    private bool Budget(YamlNode entry, int copies)
    {
        // An entry's size covers its nested children, which are charged again when their own list
        // is compiled. An outer entry of size 50 repeated 10 times adds 500; an inner one of size
        // 7 repeated 10 times adds 70 per outer copy, 1200 in all.
        _read += Size(entry) * copies;
        string? problem = _read > MaxNodesRead ? $"the template reads more than {MaxNodesRead:N0} nodes here (each repeat copy counts)"
            : _count > MaxObjects ? $"the template builds more than {MaxObjects:N0} objects here (includes and repeat copies count)"
            : null;
        if (problem is null) return true;
        _overBudget = true;
        plan.Valid = false;
        Error(entry, problem);
        return false;
    }

    private long Size(YamlNode node)
    {
        if (_sizes.TryGetValue(node, out var known)) return known;
        // A node counts itself, and a mapping its keys as well: {name: box, position: [1, 2]} is 1
        // + 2 + 4 = 7.
        long size = 1;
        if (node is YamlMappingNode map) foreach (var (k, v) in map.Children) size += Size(k) + Size(v);
        else if (node is YamlSequenceNode seq) foreach (var c in seq.Children) size += Size(c);
        return _sizes[node] = size;
    }

    private NodePlan? CompileEntry(YamlMappingNode map, YamlNode node, string parentPath, Vector3 offset)
    {
        if (NodeReader.Get(map, "include") is { } include) return CompileInclude(map, include, parentPath, offset);
        var saved = ObjectPath;
        ObjectPath = parentPath;
        var name = NodeReader.Get(map, "name") is { } nameNode ? ObjectName(nameNode) : null;
        // Tests for the key, not for a null name, because ObjectName has already reported a name
        // it refused.
        if (NodeReader.Get(map, "name") is null) Error(node, "a child needs a 'name'");
        ObjectPath = saved;
        // A nameless child is still compiled so that its other faults show up in the same load.
        return CompileObject(map, name ?? "(unnamed)", parentPath, offset);
    }

    private IncludePlan? CompileInclude(YamlMappingNode map, YamlNode includeNode, string parentPath, Vector3 offset)
    {
        var saved = ObjectPath;
        ObjectPath = parentPath;
        OnlyKeys(map, "an include (it takes the overrides name, tag, active, position, rotation, scale, and adds children, behaviours and components its part's root lacks)",
            [.. IncludeKeys, .. ComponentKinds.ByKey.Keys]);
        var key = Text(includeNode, "include");
        var part = key is null ? null : context.Templates.Ensure(key, includeNode, this);
        if (part is null) { plan.Valid = false; ObjectPath = saved; return null; }
        // No error is added here, so the flag must be passed on by hand.
        if (!part.Valid) plan.Valid = false;
        // The part's objects come first, as in IncludePlan.Create. With 5 objects counted and a
        // part of 4, its root is 5 and children added here start at 9.
        var rootIndex = _count;
        _count += part.ObjectCount;
        // Offset is kept apart from Position, whose null means the part's own position; Create
        // adds the two.
        var inc = new IncludePlan(part) { Offset = offset };
        if (NodeReader.Get(map, "name") is { } nameNode) inc.Name = ObjectName(nameNode);
        var path = $"{parentPath}/{inc.Name ?? part.Name}";
        ObjectPath = path;
        if (NodeReader.Get(map, "tag") is { } tag) inc.Tag = Text(tag, "tag");
        if (NodeReader.Get(map, "active") is { } activeNode && Bool(activeNode, "active", out var active)) inc.Active = active;
        if (NodeReader.Get(map, "position") is { } posNode && ReadVector3(posNode, "position", 0, 2, out var pos)) inc.Position = pos;
        if (NodeReader.Get(map, "rotation") is { } rotNode) inc.Rotation = Rotation(rotNode);
        if (NodeReader.Get(map, "scale") is { } scaleNode) inc.Scale = Scale(scaleNode);
        foreach (var (entry, keyNode, value) in Entries(map))
        {
            if (!ComponentKinds.ByKey.TryGetValue(entry, out var kind)) continue;
            if (part.Root is ObjectPlan own && own.Components.Any(c => c.Label == entry))
                Error(keyNode, $"the root of '{part.Name}' has its own {entry}: an include adds only what the part lacks");
            else if (CompileComponent(kind, value, rootIndex) is { } c) inc.Components.Add(c);
        }
        if (NodeReader.Get(map, "behaviours") is { } behaviours)
        {
            // Added to the copy's root; their paths are this file's, like everything else written here.
            var holder = new ObjectPlan(inc.Name ?? part.Name);
            // CompileBehaviours fills an ObjectPlan, so a throwaway one collects the behaviours,
            // which then go after the include's components.
            CompileBehaviours(behaviours, holder, rootIndex);
            inc.Components.AddRange(holder.Components);
        }
        if (NodeReader.Get(map, "children") is { } children) CompileChildren(children, path, inc.Children);
        ObjectPath = saved;
        return inc;
    }

    private string? ObjectName(YamlNode node)
    {
        var name = Text(node, "name");
        if (name is null) return null;
        // A slash separates the names in an object path, so one inside a name would read as two
        // levels.
        if (name.Length == 0 || name.Contains('/', StringComparison.Ordinal))
        {
            Error(node, $"'{name}' cannot be an object's name: names are not empty and have no '/'");
            return null;
        }
        return name;
    }

    private Vector3? Rotation(YamlNode node)
    {
        // A single number turns about z: 45 gives (0, 0, 45). A list must give all three.
        if (node is YamlScalarNode) return Float(node, "rotation", out var z) ? new Vector3(0, 0, z) : null;
        return ReadVector3(node, "rotation", 0, 3, out var v) ? v : null;
    }

    private Vector3? Scale(YamlNode node)
    {
        // A single number leaves z at 1: 2 gives (2, 2, 1), and the list [2, 3] gives (2, 3, 1).
        if (node is YamlScalarNode) return Float(node, "scale", out var s) ? new Vector3(s, s, 1) : null;
        return ReadVector3(node, "scale", 1, 2, out var v) ? v : null;
    }
}
