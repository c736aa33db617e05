using System.Text.RegularExpressions;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>A throwaway copy of the game's content folder that a test may edit; removed afterwards.</summary>
public sealed class ContentCopy : IDisposable
{
    private readonly string _parent = Directory.CreateTempSubdirectory("burger-buddies-content-").FullName;

    public ContentCopy()
    {
        Dir = Path.Combine(_parent, "content");
        foreach (var file in Directory.EnumerateFiles(RealContent.Dir, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(Dir, Path.GetRelativePath(RealContent.Dir, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
    }

    public string Dir { get; }

    /// <summary>Renames a word in every clip and screen file, as an author renaming a clip everywhere would.</summary>
    public void RenameEverywhere(string from, string to)
    {
        foreach (var folder in (string[])["clips", "screens", "scenes"])
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Dir, folder), "*.yaml", SearchOption.AllDirectories))
                File.WriteAllText(file, Regex.Replace(File.ReadAllText(file), $@"\b{Regex.Escape(from)}\b", to));
    }

    /// <summary>The 1-based line of the first line of a content file that contains the text.</summary>
    public int LineOf(string file, string text) =>
        Array.FindIndex(File.ReadAllLines(Path.Combine(Dir, file)), l => l.Contains(text, StringComparison.Ordinal)) + 1;

    public ContentLibrary Load() => ContentLibrary.Load(Dir, GameBehaviours.Create(), GameSounds.ClipNames);

    public void Dispose() => Directory.Delete(_parent, recursive: true);
}
