namespace BurgerBuddies.Desktop.CommandLine;

/// <summary>Checks where --screenshot, --shots and --frame-log will write before anything runs, so a typo costs one line at
/// once instead of a whole autoplay and a failure at the end.</summary>
public static class OutputPaths
{
    public static void Check(Options options)
    {
        if (options.Screenshot is { } file)
        {
            if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                throw new UsageException($"--screenshot writes a PNG: the file name must end in .png, not {Quoted(file)}");
            CheckFile("--screenshot", file);
        }
        if (options.ShotsDir is { } dir) CheckFolder("--shots", Path.GetFullPath(dir));
        if (options.FrameLog is { } log) CheckFile("--frame-log", log);
    }

    private static void CheckFile(string option, string file)
    {
        CheckFolder(option, Path.GetDirectoryName(Path.GetFullPath(file))!);
        // A file may replace a file, never a pipe, a device or a folder (writing to a pipe waits forever).
        if ((File.Exists(file) || Directory.Exists(file)) && !Engine.Services.UnixFiles.IsRegularFile(file))
            throw new UsageException($"{option}: {Quoted(file)} is there and is not a regular file; give the name of a new file or of one to replace");
    }

    private static void CheckFolder(string option, string folder)
    {
        if (!Directory.Exists(folder)) throw new UsageException($"{option}: the folder {Quoted(folder)} does not exist");
        var probe = Path.Combine(folder, $".burgerbuddies-{Guid.NewGuid():N}.tmp");
        try
        {
            using (File.Create(probe, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"{option}: cannot write in the folder {Quoted(folder)}");
        }
    }

    private static string Quoted(string text) => Engine.Services.LogText.Quote(text);
}
