namespace BurgerBuddies.Desktop.Startup;

/// <summary>The content folder the build copies next to the program, or, in a macOS app bundle, the bundle's
/// Resources folder (Contents/MacOS holds only code there, so the bundle can be signed).</summary>
public static class ContentFolder
{
    /// <param name="programDir">Where the program is (the build's folder unless a test says otherwise).</param>
    public static string Locate(string? programDir = null)
    {
        programDir ??= AppContext.BaseDirectory;
        var dir = Path.Combine(programDir, "content");
        if (Directory.Exists(dir)) return dir;
        var bundled = Path.GetFullPath(Path.Combine(programDir, "..", "Resources", "content"));
        return Directory.Exists(bundled)
            ? bundled
            : throw new StartupException($"the content folder is missing: {dir} (build the program to copy it there)");
    }
}
