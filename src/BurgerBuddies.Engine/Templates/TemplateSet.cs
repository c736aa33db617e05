using YamlDotNet.RepresentationModel;

namespace BurgerBuddies.Engine.Templates;

/// <summary>The template files of a content folder by library name. Each is compiled once, on first need (an include
/// compiles its part first), then trial-built; an include that comes back to a file being compiled is a cycle.</summary>
internal sealed class TemplateSet
{
    private readonly Dictionary<string, YamlTemplate> _templates = new(StringComparer.Ordinal);
    private readonly List<string> _compiling = [];
    private LoadContext? _context;

    public IReadOnlyCollection<string> Keys => _templates.Keys;
    public IReadOnlyDictionary<string, YamlTemplate> All => _templates;

    /// <summary>Finds screens/*.yaml ("NAME"), screens/parts/*.yaml ("parts/NAME"), scenes/*.yaml ("scenes/NAME") and kitchen/*.yaml ("kitchen/NAME").</summary>
    public void Discover(string contentDir, ErrorSink errors)
    {
        Add(contentDir, Path.Combine(contentDir, "screens"), "", errors);
        Add(contentDir, Path.Combine(contentDir, "screens", "parts"), "parts/", errors);
        Add(contentDir, Path.Combine(contentDir, "scenes"), "scenes/", errors);
        Add(contentDir, Path.Combine(contentDir, "kitchen"), "kitchen/", errors);
    }

    private void Add(string contentDir, string dir, string prefix, ErrorSink errors)
    {
        foreach (var file in ContentPaths.FilesIn(dir, ".yaml", errors, contentDir))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var plan = new TemplatePlan(prefix + name, name, Path.GetFullPath(file), ContentPaths.Display(file, contentDir));
            _templates[plan.Key] = new YamlTemplate(plan);
        }
    }

    public YamlTemplate? Find(string key) => _templates.GetValueOrDefault(key);

    public void CompileAll(LoadContext context)
    {
        _context = context;
        foreach (var key in _templates.Keys.Order(StringComparer.Ordinal)) Compile(_templates[key].Plan);
    }

    /// <summary>The compiled plan of an included template, or null after reporting why it cannot be included.</summary>
    public TemplatePlan? Ensure(string key, YamlNode at, NodeReader from)
    {
        if (!_templates.TryGetValue(key, out var template))
        {
            from.Error(at, $"unknown template '{key}'{Suggest.Hint(key, _templates.Keys)}");
            return null;
        }
        var plan = template.Plan;
        if (plan.Compiling)
        {
            from.Error(at, $"include cycle: {string.Join(" -> ", _compiling)} -> {key}");
            return null;
        }
        Compile(plan);
        return plan;
    }

    private void Compile(TemplatePlan plan)
    {
        if (plan.Compiled || plan.Compiling) return;
        plan.Compiling = true;
        _compiling.Add(plan.Key);
        new FileCompiler(_context!, plan).Compile();
        TrialBuild.Run(plan, _context!.Errors);
        _compiling.RemoveAt(_compiling.Count - 1);
        plan.Compiling = false;
        plan.Compiled = true;
    }
}
