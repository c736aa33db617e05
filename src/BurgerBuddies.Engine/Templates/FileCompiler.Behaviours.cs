/*
 * Turns the behaviours list of a template node into component plans, checking each name and value
 * against the real .NET type. CompileBehaviours resolves the type, sends each field through Field
 * to Member, and adds one plan per behaviour to the object plan. BlockPlan uses Member too, so
 * fields of nested blocks obey the same rules. Checks that need finished objects are queued in
 * plan.ValueChecks and run later. They share ObjectPath with the compiler, so each one puts back
 * the path it captured, reports, then restores the previous one.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using BurgerBuddies.Engine.Services;
using YamlDotNet.RepresentationModel;

namespace BurgerBuddies.Engine.Templates;

internal sealed partial class FileCompiler
{
    /// <summary>
    /// A faulty item is reported and skipped while the loop goes on. A faulty field loses only its
    /// own bind, so the remaining fields are still checked in the same run.
    /// </summary>
    private void CompileBehaviours(YamlNode node, ObjectPlan o, int owner)
    {
        if (Sequence(node, "behaviours") is not { } list) return;
        foreach (var item in list.Children)
        {
            if (Map(item, "a behaviour") is not { } map) continue;
            OnlyKeys(map, "a behaviour", "type", "enabled", "fields");
            if (NodeReader.Get(map, "type") is not { } typeNode) { Error(item, "a behaviour needs a 'type' (its class name)"); continue; }
            if (Text(typeNode, "type") is not { } typeName || BehaviourType(typeNode, typeName) is not { } type) continue;
            if (context.Behaviours.Creator(type) is not { } create)
            {
                Error(typeNode, $"{typeName} has no public parameterless constructor, so a template cannot make it");
                continue;
            }
            var binds = new List<MemberBind>();
            // Remembers where each field's value is written, so the deferred checks can report at
            // that node instead of at the type name.
            var fieldNodes = new Dictionary<string, YamlNode>(StringComparer.Ordinal);
            if (NodeReader.Get(map, "enabled") is { } enabledNode && Bool(enabledNode, $"{typeName}.enabled", out var enabled))
                binds.Add(new MemberBind($"{typeName}.enabled", enabledNode, ComponentKinds.Enabled.Set, new ConstantValue(enabled)));
            if (NodeReader.Get(map, "fields") is { } fieldsNode && Map(fieldsNode, $"{typeName}.fields") is { } fields)
                foreach (var (key, keyNode, value) in Entries(fields))
                {
                    // Stored before the conversion, so the node is known even when the value is
                    // refused.
                    fieldNodes[key] = value;
                    if (Field(type, key, keyNode, value) is { } bind) binds.Add(bind);
                }
            // The count is read before the Add below, so it is the index this behaviour is about
            // to take: with two components already planned it is 2. Adding the plan first would
            // make both checks look one place too far.
            AddClipChecks(type, owner, o.Components.Count, typeNode, fieldNodes);
            AddOwnChecks(type, owner, o.Components.Count, typeNode, fieldNodes);
            o.Components.Add(new ComponentPlan(typeName, create, binds.ToArray()));
        }
    }

    /// <summary>After the trial copy has its values: the clips the behaviour declares it plays are on the objects its fields hold.</summary>
    private void AddClipChecks([DynamicallyAccessedMembers(BehaviourRegistry.Kept)] Type type, int owner, int component, YamlNode typeNode, Dictionary<string, YamlNode> fieldNodes)
    {
        // A type that declares no needs queues nothing.
        var needs = ClipNeeds.Of(type, context.Behaviours);
        if (needs.Length == 0) return;
        // The check runs after the compiler has moved on to other objects, so the path is captured
        // now for its error messages.
        var path = ObjectPath;
        plan.ValueChecks.Add((owner, o =>
        {
            var behaviour = o.Components[component];
            var saved = ObjectPath;
            ObjectPath = path;
            // A need may name a nested member: for "stove.clip" the lookup uses "stove", the key
            // the template writes. A field that was left out has no node, so the error falls back
            // to the behaviour's type node.
            foreach (var need in needs)
                if (ClipNeeds.Problem(behaviour, need) is { } problem)
                    Error(fieldNodes.GetValueOrDefault(need.Member.Split('.')[0], typeNode), $"{type.Name}.{need.Member}: {problem}");
            ObjectPath = saved;
        }));
    }

    /// <summary>After the trial copy has its values: a behaviour that checks its own rows does, each problem at its field's line.</summary>
    private void AddOwnChecks(Type type, int owner, int component, YamlNode typeNode, Dictionary<string, YamlNode> fieldNodes)
    {
        // Only types that implement ILoadChecked get this check.
        if (!typeof(ILoadChecked).IsAssignableFrom(type)) return;
        var path = ObjectPath;
        plan.ValueChecks.Add((owner, o =>
        {
            // The planned index tells apart two behaviours of the same type. If that slot is
            // absent or holds another type, the first component of the type is used.
            var checkedSelf = component < o.Components.Count && type.IsInstanceOfType(o.Components[component])
                ? o.Components[component]
                : o.Components.First(type.IsInstanceOfType);
            // Climbs to the topmost parent, so the behaviour's check receives the whole tree and
            // not just its own object.
            var root = o;
            while (root.Parent is { } up) root = up;
            var saved = ObjectPath;
            ObjectPath = path;
            try
            {
                ((ILoadChecked)checkedSelf).CheckValues(new LoadCheck(root, (field, entry, message) =>
                {
                    // Only the first step of the field path is a key in fieldNodes:
                    // "burger.layers[1].art" looks up "burger", and Within walks the rest.
                    var node = Within(fieldNodes.GetValueOrDefault(field.Split('.', '[')[0], typeNode), field);
                    // An entry of 0 or more picks one row of a list. A negative entry means the
                    // whole field, and an entry past the end leaves the report at the node already
                    // found.
                    if (entry >= 0 && node is YamlSequenceNode list && entry < list.Children.Count) node = list.Children[entry];
                    Error(node, entry >= 0 ? $"{type.Name}.{field}[{entry}]: {message}" : $"{type.Name}.{field}: {message}");
                }));
            }
            catch (Exception e)
            {
                // A check that trips over values it did not expect still names the behaviour, not a stack.
                Error(typeNode, $"{type.Name}: its values cannot be checked: {e.Message}");
            }
            // Reached after a caught exception too, so a failing check does not leave its path
            // behind for the next one.
            ObjectPath = saved;
        }));
    }

    /// <summary>The node a field path names inside a field's value ("stove.onKnob", "burger.layers[1].art"), as far
    /// as the file writes it: a key left out leaves the report at the block that lacks it.</summary>
    private static YamlNode Within(YamlNode node, string field)
    {
        // "burger.layers[1].art" becomes "burger.layers.[1].art" and splits into burger, layers,
        // [1] and art. The first step is skipped because the node passed in is already burger's
        // value.
        foreach (var step in field.Replace("[", ".[", StringComparison.Ordinal).Split('.').Skip(1))
        {
            // An index step needs a sequence and an index in range, any other step needs a mapping
            // with that key. The first step that fits neither ends the walk at the deepest node
            // reached.
            if (step.StartsWith('[') && node is YamlSequenceNode list && int.TryParse(step.Trim('[', ']'), out var i) && i >= 0 && i < list.Children.Count)
                node = list.Children[i];
            else if (node is YamlMappingNode map && map.Children.TryGetValue(new YamlScalarNode(step), out var value))
                node = value;
            else break;
        }
        return node;
    }

    /// <summary>
    /// The attribute tells the trimmer which members of the returned type must survive, since they
    /// are looked up by name through reflection.
    /// </summary>
    [return: DynamicallyAccessedMembers(BehaviourRegistry.Kept)]
    private Type? BehaviourType(YamlNode node, string name)
    {
        if (context.Behaviours.TryGet(name, out var type)) return type;
        // A name that several types share also fails the lookup above, so it is told apart here
        // and the candidates are listed by full name.
        var ambiguous = context.Behaviours.Ambiguous(name);
        Error(node, ambiguous.Count > 0
            ? $"behaviour type '{name}' is ambiguous: {string.Join(", ", ambiguous.Select(t => t.FullName))}"
            : $"unknown behaviour type '{name}'{Suggest.Hint(name, context.Behaviours.Names)}");
        return null;
    }

    /// <summary>
    /// The pattern matches only a non-null result, so a field that Member refused gives null and no
    /// bind. Inside this expression plan is the value's plan, not the compiler's.
    /// </summary>
    private MemberBind? Field([DynamicallyAccessedMembers(BehaviourRegistry.Kept)] Type type, string key, YamlNode keyNode, YamlNode value) =>
        Member(type, key, keyNode, value, $"{type.Name}.{key}") is var (member, plan)
            ? new MemberBind($"{type.Name}.{key}", value, member.Set, plan)
            : null;

    /// <summary>The block classes the registry knows (fields a template writes as a mapping of their own fields).</summary>
    internal BehaviourRegistry Blocks => context.Behaviours;

    /// <summary>A block written as a mapping: every key one of its fields, each checked like a behaviour's.</summary>
    internal ValuePlan? BlockPlan(YamlNode node, [DynamicallyAccessedMembers(BehaviourRegistry.Kept)] Type type, Func<object> create, string label)
    {
        // One bad key makes the whole block null, yet the loop runs to the end so that each bad
        // key is reported. An empty mapping gives a block with no members set.
        if (Map(node, label) is not { } map) return null;
        var members = new List<(Action<object, object?>, ValuePlan)>();
        var ok = true;
        foreach (var (key, keyNode, value) in Entries(map))
            if (Member(type, key, keyNode, value, $"{label}.{key}") is var (member, plan)) members.Add((member.Set, plan));
            else ok = false;
        return ok ? new BlockValue(create, members.ToArray()) : null;
    }

    /// <summary>
    /// Finds the member, then checks that its type can be written in a template, then converts the
    /// value. Null means an error was reported or the conversion gave nothing.
    /// </summary>
    private (SettableMember Member, ValuePlan Plan)? Member([DynamicallyAccessedMembers(BehaviourRegistry.Kept)] Type type, string key, YamlNode keyNode, YamlNode value, string label)
    {
        if (MemberSetters.Find(type, key) is not { } member)
        {
            Error(keyNode, $"unknown field '{key}' of {type.Name}{Suggest.Hint(key, MemberSetters.Names(type))}");
            return null;
        }
        if (!ValueConverters.Supports(member.Type, context.Behaviours))
        {
            Error(keyNode, $"{label}: a {member.Type.Name} cannot be set from a template");
            return null;
        }
        // The link and name checks only report. They do not stop the conversion, so a wrong
        // address can still yield a plan while its error stands.
        if (IsLink(type, key)) CheckLinks(value, label);
        if (OneOf(type, key) is { } allowed) CheckNames(value, label, allowed.Names);
        return ValueConverters.Convert(value, member.Type, label, this, allowNull: true) is { } plan ? (member, plan) : null;
    }

    /// <summary>
    /// The key may be a public field or a public property, so the field is tried first and the
    /// property second. A key that is neither counts as no link.
    /// </summary>
    private static bool IsLink([DynamicallyAccessedMembers(BehaviourRegistry.Kept)] Type type, string key)
    {
        MemberInfo? member = type.GetField(key);
        member ??= type.GetProperty(key);
        return member is not null && member.IsDefined(typeof(LinkAttribute), inherit: true);
    }

    /// <summary>
    /// Same lookup order as IsLink; null when the member is missing or carries no list of names.
    /// </summary>
    private static OneOfAttribute? OneOf([DynamicallyAccessedMembers(BehaviourRegistry.Kept)] Type type, string key)
    {
        MemberInfo? member = type.GetField(key);
        member ??= type.GetProperty(key);
        return member?.GetCustomAttribute<OneOfAttribute>(inherit: true);
    }

    /// <summary>Every name of a [OneOf] field must be one of its list.</summary>
    private void CheckNames(YamlNode value, string label, IReadOnlyList<string> allowed)
    {
        // A single value is treated as a list of one, so one loop serves both shapes. Nulls and
        // non-scalar items are passed over here and left to the converter. The name is compared
        // after substitution and with case, but the message quotes it as written.
        IEnumerable<YamlNode> items = value is YamlSequenceNode list ? list.Children : [value];
        foreach (var item in items)
            if (item is YamlScalarNode { Value: { } name } && !NodeReader.IsNull(item) && !allowed.Contains(Substitute(name), StringComparer.Ordinal))
                Error(item, $"{label}: unknown name {LogText.Quote(name)}{Suggest.Hint(name, allowed)}");
    }

    /// <summary>Every address of a [Link] field must be one the game would open.</summary>
    private void CheckLinks(YamlNode value, string label)
    {
        // Takes one address or a list, like CheckNames, and tests the substituted text while
        // quoting the written one.
        IEnumerable<YamlNode> items = value is YamlSequenceNode list ? list.Children : [value];
        foreach (var item in items)
            if (item is YamlScalarNode { Value: { } address } && !NodeReader.IsNull(item) && !LinkPolicy.IsAllowed(Substitute(address), out _))
                Error(item, $"{label}: {LogText.Quote(address)} is not an address the game opens (only http and https, with a host, no hidden characters)");
    }
}
