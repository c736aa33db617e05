namespace BurgerBuddies.Engine.Services;

/// <summary>An advisory lock beside the preferences file, held while a game reads, merges and replaces it, so
/// two games open at once never write over each other's progress. .NET takes FileShare.None as an exclusive
/// flock on Unix and as a sharing lock on Windows; either way a second holder waits. The lock file lives only
/// while it is held: on Windows it is deleted on close; on Linux the holder unlinks it before letting go, and a
/// game that locked a file no longer at the path (unlinked meanwhile) tries again. Elsewhere it stays.</summary>
internal sealed class PreferencesLock : IDisposable
{
    private readonly FileStream? stream;
    private readonly string path;

    private PreferencesLock(FileStream? stream, string path)
    {
        this.stream = stream;
        this.path = path;
    }

    /// <summary>True when the lock was had; false when another game held it past the wait or the folder
    /// refused the lock file. The caller goes on either way.</summary>
    public bool Held => stream is not null;

    private static bool Unlinks => OperatingSystem.IsLinux();

    public static PreferencesLock Take(string preferencesPath, TimeSpan patience)
    {
        string path = preferencesPath + ".lock";
        var deadline = DateTime.UtcNow + patience;
        var options = OperatingSystem.IsWindows() ? FileOptions.DeleteOnClose : FileOptions.None;
        while (true)
        {
            try
            {
                var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, options);
                if (!Unlinks || UnixFiles.IsSameFile(stream.SafeFileHandle, path)) return new PreferencesLock(stream, path);
                stream.Dispose();
            }
            catch (IOException) when (DateTime.UtcNow < deadline && Directory.Exists(Path.GetDirectoryName(path)))
            {
                // Held; or just unlinked by its holder letting go (the file may be gone): either way, try again.
            }
            catch (UnauthorizedAccessException) when (OperatingSystem.IsWindows() && DateTime.UtcNow < deadline)
            {
                // Windows refuses to open a file that is being deleted on close: its holder is just letting go.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return new PreferencesLock(null, path);
            }

            if (DateTime.UtcNow >= deadline) return new PreferencesLock(null, path);
            Thread.Sleep(5);
        }
    }

    public void Dispose()
    {
        if (stream is null) return;
        if (Unlinks)
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }

        stream.Dispose();
    }
}
