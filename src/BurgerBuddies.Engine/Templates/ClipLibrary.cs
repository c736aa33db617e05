/*
 * Reads a folder of YAML clip files into one dictionary, which afterwards only answers lookups by
 * name. The public Load gives the internal one a fresh error sink and throws once all files are
 * read if anything was reported; the internal one only adds to its caller's sink. A file or clip
 * that cannot be read is skipped and reading goes on, so one run reports the errors of the others
 * too.
 */
using System.Diagnostics.CodeAnalysis;
using BurgerBuddies.Engine.Animation;
using YamlDotNet.RepresentationModel;

namespace BurgerBuddies.Engine.Templates;

/// <summary>Every clip of content/clips/*.yaml by name; names are global across the files.</summary>
public sealed class ClipLibrary
{
    private readonly Dictionary<string, AnimationClip> _clips;

    private ClipLibrary(Dictionary<string, AnimationClip> clips) => _clips = clips;

    public IReadOnlyCollection<string> Names => _clips.Keys;

    /// <summary>Reads every *.yaml of <paramref name="dir"/>; throws <see cref="TemplateException"/> listing every error.</summary>
    /// <param name="behaviours">When given, the component of an 'enabled' track must be a component kind or one of these.</param>
    public static ClipLibrary Load(string dir, SpriteCatalog sprites, BehaviourRegistry? behaviours = null)
    {
        var errors = new ErrorSink();
        var library = Load(dir, sprites, behaviours, errors);
        errors.ThrowIfAny();
        return library;
    }

    /// <summary>
    /// Returns a library even when errors were reported, holding just the clips that were read, so
    /// the caller must check the sink before relying on it.
    /// </summary>
    internal static ClipLibrary Load(string dir, SpriteCatalog sprites, BehaviourRegistry? behaviours, ErrorSink errors)
    {
        var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        var where = new Dictionary<string, string>(StringComparer.Ordinal);
        var content = ContentPaths.ContentOf(dir);
        // A class name that two behaviours share counts as unknown here, since TryGet fails on it.
        // A null predicate means no registry was given to check against.
        Func<string, bool>? isBehaviour = behaviours is null ? null : n => behaviours.TryGet(n, out _);
        foreach (var file in ContentPaths.FilesIn(dir, ".yaml", errors, content))
        {
            var shown = ContentPaths.Display(file, content);
            if (YamlDocument.Load(file, shown, errors) is not { } root) continue;
            var r = new NodeReader(shown, errors);
            if (r.Map(root, "a clip file") is not { } map) continue;
            r.OnlyKeys(map, "a clip file", "clips");
            if (NodeReader.Get(map, "clips") is not { } listNode) { r.Error(root, "a clip file holds 'clips:', a list of clips"); continue; }
            if (r.Sequence(listNode, "clips") is not { } list) continue;
            foreach (var node in list.Children)
            {
                r.ObjectPath = "";
                if (ClipReader.Read(node, r, sprites, isBehaviour, inline: false) is not { } clip) continue;
                var at = $"{shown}:{node.Start.Line}:{node.Start.Column}";
                // The first definition read wins; a later one is dropped, and its error gives the
                // first one's file, line and column.
                if (where.TryGetValue(clip.Name, out var first))
                {
                    r.Error(NameNode(node), $"clip '{clip.Name}' is already defined at {first}");
                    continue;
                }
                clips[clip.Name] = clip;
                where[clip.Name] = at;
            }
        }
        return new ClipLibrary(clips);
    }

    /// <summary>
    /// Puts the duplicate error on the name itself, or on the whole clip when no name node is
    /// found.
    /// </summary>
    private static YamlNode NameNode(YamlNode clip) =>
        clip is YamlMappingNode m && NodeReader.Get(m, "name") is { } n ? n : clip;

    public bool TryGet(string name, [MaybeNullWhen(false)] out AnimationClip clip) => _clips.TryGetValue(name, out clip);

    public AnimationClip Get(string name) => _clips.TryGetValue(name, out var c)
        ? c
        : throw new KeyNotFoundException($"no clip named '{name}'{Suggest.Hint(name, _clips.Keys)}");
}
