using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Templates;

/// <summary>A template loaded from a YAML file. Build walks the compiled plan: no parsing, no path lookups.</summary>
public sealed class YamlTemplate : SceneTemplate
{
    private readonly TemplatePlan _plan;

    internal YamlTemplate(TemplatePlan plan) => _plan = plan;

    /// <summary>The root's name: the file name without .yaml ("guide_hand").</summary>
    public override string Name => _plan.Name;
    /// <summary>The library name ("parts/guide_hand").</summary>
    public string Key => _plan.Key;
    public string SourcePath => _plan.Path;

    internal TemplatePlan Plan => _plan;

    public override SceneObject Build()
    {
        var root = _plan.Root ?? throw new InvalidOperationException($"{Key} was not loaded");
        var state = new BuildState(_plan.ObjectCount);
        var copy = root.Create(state, 0);
        state.ApplyValues();
        return copy;
    }
}
