/*
 * Gives a test its own content folder on disk, which Write fills and Load then reads as a whole.
 * Write returns the folder, so calls chain straight after the constructor.
 */
using BurgerBuddies.Engine.Templates;

namespace BurgerBuddies.Engine.Tests.Templates;

/// <summary>A throwaway content/ folder with the files a test writes into it; removed afterwards.</summary>
public sealed class ContentFolder : IDisposable
{
    public static readonly IReadOnlySet<string> Audio = new HashSet<string>(StringComparer.Ordinal) { "chop", "music" };

    private readonly string _parent = Directory.CreateTempSubdirectory("burger-buddies-templates-").FullName;

    /// <summary>
    /// Files passed in replace the base fixtures instead of adding to them, so an empty dictionary
    /// gives an empty content folder.
    /// </summary>
    public ContentFolder(IReadOnlyDictionary<string, string>? files = null)
    {
        Path = System.IO.Path.Combine(_parent, "content");
        Directory.CreateDirectory(Path);
        foreach (var (name, text) in files ?? Fixtures.Base) Write(name, text);
    }

    public string Path { get; }

    public ContentFolder Write(string name, string text)
    {
        var file = System.IO.Path.Combine(Path, name);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return this;
    }

    public ContentLibrary Load() => ContentLibrary.Load(Path, new BehaviourRegistry(typeof(TemplateProbe).Assembly).AddBlock<ProbeBlock>(), Audio);

    /// <summary>
    /// Deletes the parent, since the content folder sits one level below the temporary one.
    /// </summary>
    public void Dispose() => Directory.Delete(_parent, recursive: true);
}
