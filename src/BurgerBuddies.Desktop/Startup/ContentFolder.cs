namespace BurgerBuddies.Desktop.Startup;

/// <summary>The content folder the build copies next to the program.</summary>
public static class ContentFolder
{
    public static string Locate()
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "content");
        return Directory.Exists(dir)
            ? dir
            : throw new StartupException($"the content folder is missing: {dir} (build the program to copy it there)");
    }
}
