namespace BurgerBuddies.Engine.Templates;

/// <summary>One template file, compiled: the root's plan, how many objects a copy has, and the references and
/// checks that the trial build at load time resolves.</summary>
internal sealed class TemplatePlan(string key, string name, string path, string shownAs)
{
    /// <summary>The library name: "level0", "parts/guide_hand", "scenes/main".</summary>
    public string Key { get; } = key;
    /// <summary>The root's name: the file name without .yaml.</summary>
    public string Name { get; } = name;
    public string Path { get; } = path;
    public string ShownAs { get; } = shownAs;
    public ObjectPlan? Root { get; set; }
    public int ObjectCount { get; set; }
    public List<ObjectRef> Refs { get; } = [];
    /// <summary>Checks on the trial copy: the object's place in build order, and what to check on it.</summary>
    public List<(int Owner, Action<Scene.SceneObject> Check)> Checks { get; } = [];
    /// <summary>Checks on the trial copy once its values are set (what a behaviour's fields must hold).</summary>
    public List<(int Owner, Action<Scene.SceneObject> Check)> ValueChecks { get; } = [];
    public bool Compiling { get; set; }
    public bool Compiled { get; set; }
    /// <summary>False when this file, or a template it includes, has an error.</summary>
    public bool Valid { get; set; } = true;
}
