namespace BurgerBuddies.Engine.Services;

/// <summary>An advisory lock beside the preferences file, held while a game reads, merges and replaces it, so
/// two games open at once never write over each other's progress. .NET takes FileShare.None as an exclusive
/// flock on Unix and as a sharing lock on Windows; either way a second holder waits.</summary>
internal sealed class PreferencesLock : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    private readonly FileStream? stream;

    private PreferencesLock(FileStream? stream) => this.stream = stream;

    /// <summary>True when the lock was had; false when another game held it past the wait or the folder
    /// refused the lock file. The caller goes on either way: saving unlocked beats not saving.</summary>
    public bool Held => stream is not null;

    public static PreferencesLock Take(string preferencesPath)
    {
        string path = preferencesPath + ".lock";
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            try
            {
                return new PreferencesLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (DateTime.UtcNow < deadline && File.Exists(path))
            {
                Thread.Sleep(5);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return new PreferencesLock(null);
            }
        }
    }

    public void Dispose() => stream?.Dispose();
}
