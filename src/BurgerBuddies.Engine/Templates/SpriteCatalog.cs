using System.Diagnostics.CodeAnalysis;
using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Engine.Templates;

/// <summary>Every sprite of a folder of SVG files, by name (the file name without .svg), with its native size.</summary>
public sealed class SpriteCatalog
{
    /// <summary>Bytes of one sprite file: the real art's largest is about 6 KB; a 38 MB sprite took 3.5 GB to parse.</summary>
    public const long MaxFileBytes = 1 << 20;

    private readonly Dictionary<string, Sprite> _sprites;
    private readonly Dictionary<string, string> _paths;

    private SpriteCatalog(Dictionary<string, Sprite> sprites, Dictionary<string, string> paths)
    {
        _sprites = sprites;
        _paths = paths;
    }

    public static SpriteCatalog Empty { get; } = new([], []);

    public IReadOnlyCollection<string> Names => _sprites.Keys;

    /// <summary>Reads every *.svg of <paramref name="dir"/>; throws <see cref="TemplateException"/> naming each unusable file.</summary>
    public static SpriteCatalog Load(string dir)
    {
        var errors = new ErrorSink();
        var catalog = Load(dir, errors);
        errors.ThrowIfAny();
        return catalog;
    }

    internal static SpriteCatalog Load(string dir, ErrorSink errors)
    {
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        var paths = new Dictionary<string, string>(StringComparer.Ordinal);
        var content = ContentPaths.ContentOf(dir);
        var files = ContentPaths.FilesIn(dir, ".svg", errors, content);
        // A few hundred small files, each read on its own: spread over the cores, then taken in order.
        var read = new (System.Numerics.Vector2? Size, string Error, int Line, int Column)[files.Length];
        Parallel.For(0, files.Length, i =>
        {
            var size = SvgSize.Read(files[i], out var error, out var line, out var column);
            read[i] = (size, error, line, column);
        });
        for (var i = 0; i < files.Length; i++)
        {
            var file = files[i];
            var name = Path.GetFileNameWithoutExtension(file);
            var (found, error, line, column) = read[i];
            if (found is { } size)
            {
                sprites[name] = new Sprite(name, size);
                paths[name] = Path.GetFullPath(file);
            }
            else
            {
                errors.Add(ContentPaths.Display(file, content), line, column, name, error);
                sprites[name] = new Sprite(name, System.Numerics.Vector2.Zero); // known, so its users do not add errors of their own
                paths[name] = Path.GetFullPath(file);
            }
        }
        return new SpriteCatalog(sprites, paths);
    }

    public bool TryGet(string name, [MaybeNullWhen(false)] out Sprite sprite) => _sprites.TryGetValue(name, out sprite);

    public Sprite Get(string name) => _sprites.TryGetValue(name, out var s)
        ? s
        : throw new KeyNotFoundException($"no sprite named '{name}'{Suggest.Hint(name, _sprites.Keys)}");

    /// <summary>The full path of the sprite's SVG file.</summary>
    public string PathOf(string name) => _paths.TryGetValue(name, out var p)
        ? p
        : throw new KeyNotFoundException($"no sprite named '{name}'{Suggest.Hint(name, _sprites.Keys)}");
}
