namespace BurgerBuddies.Engine.Services;

/// <summary>Moves a file an older version kept elsewhere (the progress in the config folder) to its new place, once.
/// The old file stays until the new one is on disk (copied to a temp file, flushed, renamed in, folder flushed);
/// only then is it removed, with its lock file and its folder when they are left empty.</summary>
public static class PreferencesMove
{
    /// <returns>The file to use: the new place, or the old one when it could not (or must not) be moved.</returns>
    public static string Once(string? from, string to, ILog log)
    {
        if (from is null || Path.GetFullPath(from) == Path.GetFullPath(to)) return to;
        if (!File.Exists(from) || File.Exists(to) || Directory.Exists(to)) return to;

        // Not ours to move: a FIFO or a device, a huge file, or one a parent made read-only (it stays where it is, as it is).
        if (!UnixFiles.IsRegularFile(from) || new FileInfo(from).Length > PreferencesFileReader.MaxBytes
            || File.GetAttributes(from).HasFlag(FileAttributes.ReadOnly)) return from;

        string folder = Path.GetDirectoryName(Path.GetFullPath(to))!;
        string temp = $"{to}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var held = PreferencesLock.Take(to, TimeSpan.FromSeconds(1)))
            {
                // Another game started at the same moment may have moved it first.
                if (!held.Held || File.Exists(to)) return File.Exists(to) ? to : from;
                using (var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
                using (var copy = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                {
                    source.CopyTo(copy);
                    copy.Flush(flushToDisk: true);
                }

                File.Move(temp, to, overwrite: false);
                UnixFiles.FlushFolder(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            log.Warn($"could not move {from} to {to} ({e.Message}); using it where it is");
            return from;
        }

        log.Info($"moved {from} to {to}");
        RemoveOld(from);
        return to;
    }

    private static void RemoveOld(string from)
    {
        TryDelete(from);

        // Its lock goes with it once no older game holds it (taking it removes it where locks are unlinked).
        using (PreferencesLock.Take(from, TimeSpan.Zero)) { }
        try
        {
            string folder = Path.GetDirectoryName(Path.GetFullPath(from))!;
            if (!Directory.EnumerateFileSystemEntries(folder).Any()) Directory.Delete(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
