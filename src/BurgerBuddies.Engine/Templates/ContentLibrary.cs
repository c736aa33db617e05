using System.Diagnostics.CodeAnalysis;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Templates;

/// <summary>Everything under one content folder: sprites/, clips/, screens/ (with screens/parts/) and scenes/,
/// loaded and checked in full before anything runs.</summary>
public sealed class ContentLibrary
{
    private readonly TemplateSet _templates;
    private readonly StringTables _strings;

    private ContentLibrary(SpriteCatalog sprites, ClipLibrary clips, TemplateSet templates, StringTables strings)
    {
        Sprites = sprites;
        Clips = clips;
        _templates = templates;
        _strings = strings;
        Languages = strings.Languages;
    }

    public SpriteCatalog Sprites { get; }
    public ClipLibrary Clips { get; }

    /// <summary>The texts of the language templates are built in now, for texts that code builds.</summary>
    public StringTable Strings => _strings.Chosen;

    /// <summary>Templates built from now on take this language's texts ("de"); false, changing nothing, for a
    /// language without a table.</summary>
    public bool UseLanguage(string language) => _strings.Use(language);

    /// <summary>One language's texts, or null for a language without a table.</summary>
    public StringTable? StringsIn(string language) => _strings.Table(language);

    /// <summary>Every language with a strings table ("de", "en", ...).</summary>
    public IReadOnlyList<string> Languages { get; }

    /// <summary>Every template by library name: screens ("level0"), parts ("parts/guide_hand") and scenes ("scenes/main").</summary>
    public IReadOnlyCollection<string> ScreenNames => _templates.Keys;

    /// <summary>Parses every file and trial-builds every template; throws <see cref="TemplateException"/> listing every
    /// error of every file.</summary>
    /// <param name="locale">The language to put texts in: a locale name ("de_DE.UTF-8") or a table's name ("de");
    /// null, or a language without a table, gives English.</param>
    public static ContentLibrary Load(string contentDir, BehaviourRegistry behaviours, IReadOnlySet<string> audioClips, string? locale = null)
    {
        var errors = new ErrorSink();
        if (!Directory.Exists(contentDir))
        {
            errors.Add(contentDir.Replace('\\', '/'), 1, 1, "", "the content folder does not exist");
            errors.ThrowIfAny();
        }
        // A folder that cannot be listed is the one error: what is missing from it would only add noise.
        foreach (var dir in (string[])["", "sprites", "clips", "strings", "screens", "screens/parts", "scenes", "kitchen"])
            ContentPaths.FilesIn(Path.Combine(contentDir, dir), "", errors, contentDir);
        errors.ThrowIfAny();
        using var ahead = YamlAhead.Start(contentDir, "clips", "strings", "screens", "screens/parts", "scenes");
        var sprites = SpriteCatalog.Load(Path.Combine(contentDir, "sprites"), errors);
        var clips = ClipLibrary.Load(Path.Combine(contentDir, "clips"), sprites, behaviours, errors);
        var strings = StringTables.Load(contentDir, locale, errors);
        var templates = new TemplateSet();
        templates.Discover(contentDir, errors);
        templates.CompileAll(new LoadContext(sprites, clips, behaviours, audioClips, templates, strings, errors));
        errors.ThrowIfAny();
        return new ContentLibrary(sprites, clips, templates, strings);
    }

    public SceneTemplate Screen(string name) => _templates.Find(name)
        ?? throw new KeyNotFoundException($"no template named '{name}'{Suggest.Hint(name, _templates.Keys)}");

    public bool TryGetScreen(string name, [NotNullWhen(true)] out SceneTemplate? template)
    {
        template = _templates.Find(name);
        return template is not null;
    }
}
