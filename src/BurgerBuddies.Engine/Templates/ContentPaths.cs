using BurgerBuddies.Engine.Files;

namespace BurgerBuddies.Engine.Templates;

/// <summary>How files are named in errors: relative to the folder that holds the content folder
/// ("content/screens/level0.yaml"), with forward slashes on every OS.</summary>
internal static class ContentPaths
{
    public static string Display(string file, string contentDir)
    {
        var full = Path.GetFullPath(contentDir).TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        var parent = Path.GetDirectoryName(full);
        var shown = parent is null ? Path.GetFullPath(file) : Path.GetRelativePath(parent, file);
        return shown.Replace('\\', '/');
    }

    /// <summary>The content folder of a sprites or clips folder (its parent).</summary>
    public static string ContentOf(string subDir) =>
        Path.GetDirectoryName(Path.GetFullPath(subDir).TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar)) ?? subDir;

    /// <summary>The files of one folder with the extension, in a stable order; none when the folder is missing, and
    /// none after reporting why when it cannot be listed.</summary>
    public static string[] FilesIn(string dir, string extension, ErrorSink errors, string contentDir)
    {
        if (!Directory.Exists(dir)) return [];
        if (ContentFile.TryList(dir, extension, out var problem) is { } files) return files;
        errors.Add(Display(dir, contentDir), 0, 0, "", problem);
        return [];
    }
}
