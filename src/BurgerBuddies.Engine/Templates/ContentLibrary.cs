using System.Diagnostics.CodeAnalysis;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Templates;

/// <summary>Everything under one content folder: sprites/, clips/, screens/ (with screens/parts/) and scenes/,
/// loaded and checked in full before anything runs.</summary>
public sealed class ContentLibrary
{
    private readonly TemplateSet _templates;

    private ContentLibrary(SpriteCatalog sprites, ClipLibrary clips, TemplateSet templates)
    {
        Sprites = sprites;
        Clips = clips;
        _templates = templates;
    }

    public SpriteCatalog Sprites { get; }
    public ClipLibrary Clips { get; }

    /// <summary>Every template by library name: screens ("level0"), parts ("parts/guide_hand") and scenes ("scenes/main").</summary>
    public IReadOnlyCollection<string> ScreenNames => _templates.Keys;

    /// <summary>Parses every file and trial-builds every template; throws <see cref="TemplateException"/> listing every
    /// error of every file.</summary>
    public static ContentLibrary Load(string contentDir, BehaviourRegistry behaviours, IReadOnlySet<string> audioClips)
    {
        var errors = new ErrorSink();
        if (!Directory.Exists(contentDir))
        {
            errors.Add(contentDir.Replace('\\', '/'), 1, 1, "", "the content folder does not exist");
            errors.ThrowIfAny();
        }
        var sprites = SpriteCatalog.Load(Path.Combine(contentDir, "sprites"), errors);
        var clips = ClipLibrary.Load(Path.Combine(contentDir, "clips"), sprites, behaviours, errors);
        var templates = new TemplateSet();
        templates.Discover(contentDir);
        templates.CompileAll(new LoadContext(sprites, clips, behaviours, audioClips, templates, errors));
        errors.ThrowIfAny();
        return new ContentLibrary(sprites, clips, templates);
    }

    public SceneTemplate Screen(string name) => _templates.Find(name)
        ?? throw new KeyNotFoundException($"no template named '{name}'{Suggest.Hint(name, _templates.Keys)}");

    public bool TryGetScreen(string name, [NotNullWhen(true)] out SceneTemplate? template)
    {
        template = _templates.Find(name);
        return template is not null;
    }
}
