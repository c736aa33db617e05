using YamlDotNet.RepresentationModel;

namespace BurgerBuddies.Engine.Templates;

internal sealed partial class FileCompiler
{
    private void CompileBehaviours(YamlNode node, ObjectPlan o)
    {
        if (Sequence(node, "behaviours") is not { } list) return;
        foreach (var item in list.Children)
        {
            if (Map(item, "a behaviour") is not { } map) continue;
            OnlyKeys(map, "a behaviour", "type", "enabled", "fields");
            if (NodeReader.Get(map, "type") is not { } typeNode) { Error(item, "a behaviour needs a 'type' (its class name)"); continue; }
            if (Text(typeNode, "type") is not { } typeName || BehaviourType(typeNode, typeName) is not { } type) continue;
            if (MemberSetters.Creator(type) is not { } create)
            {
                Error(typeNode, $"{typeName} has no public parameterless constructor, so a template cannot make it");
                continue;
            }
            var binds = new List<MemberBind>();
            if (NodeReader.Get(map, "enabled") is { } enabledNode && Bool(enabledNode, $"{typeName}.enabled", out var enabled))
                binds.Add(new MemberBind($"{typeName}.enabled", enabledNode, ComponentKinds.Enabled.Set, new ConstantValue(enabled)));
            if (NodeReader.Get(map, "fields") is { } fieldsNode && Map(fieldsNode, $"{typeName}.fields") is { } fields)
                foreach (var (key, keyNode, value) in Entries(fields))
                    if (Field(type, key, keyNode, value) is { } bind) binds.Add(bind);
            o.Components.Add(new ComponentPlan(typeName, create, binds.ToArray()));
        }
    }

    private Type? BehaviourType(YamlNode node, string name)
    {
        if (context.Behaviours.TryGet(name, out var type)) return type;
        var ambiguous = context.Behaviours.Ambiguous(name);
        Error(node, ambiguous.Count > 0
            ? $"behaviour type '{name}' is ambiguous: {string.Join(", ", ambiguous.Select(t => t.FullName))}"
            : $"unknown behaviour type '{name}'{Suggest.Hint(name, context.Behaviours.Names)}");
        return null;
    }

    private MemberBind? Field(Type type, string key, YamlNode keyNode, YamlNode value)
    {
        var label = $"{type.Name}.{key}";
        if (MemberSetters.Find(type, key) is not { } member)
        {
            Error(keyNode, $"unknown field '{key}' of {type.Name}{Suggest.Hint(key, MemberSetters.Names(type))}");
            return null;
        }
        if (!ValueConverters.Supports(member.Type))
        {
            Error(keyNode, $"{label}: a {member.Type.Name} cannot be set from a template");
            return null;
        }
        return ValueConverters.Convert(value, member.Type, label, this, allowNull: true) is { } plan
            ? new MemberBind(label, value, member.Set, plan)
            : null;
    }
}
