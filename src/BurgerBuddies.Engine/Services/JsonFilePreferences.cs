namespace BurgerBuddies.Engine.Services;

/// <summary>
/// Preferences written through to a flat JSON object of integers on every change. Each write takes an advisory
/// lock, reads the file again, lays this game's own changes over what is there, and replaces it atomically
/// (temp file flushed, renamed over, folder flushed): two games open at once keep each other's progress, and a
/// crash or power cut leaves the old file or the new one. A corrupt file is kept aside and play starts fresh;
/// a file that cannot be read (no permission, not a regular file, too big) is never touched and progress
/// stays in memory. Nothing here throws into the game once constructed.
/// </summary>
public sealed partial class JsonFilePreferences : IPreferences
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);

    // The keys set since the last write that reached the disk: only these are laid over what another game wrote.
    private readonly Dictionary<string, int> changed = new(StringComparer.Ordinal);

    private readonly ILog log;
    private readonly TimeProvider clock;

    // False while the file is one that must not be written over (it was never read).
    private bool saving = true;

    // A reset replaces the file with this game's changes alone, once.
    private bool resetPending;

    // Warn once per run of failed writes, not once per SetInt.
    private bool lastSaveFailed;

    public JsonFilePreferences(string path, ILog log)
        : this(path, log, TimeProvider.System)
    {
    }

    /// <param name="clock">Stamps the name of a file moved aside (local time).</param>
    public JsonFilePreferences(string path, ILog log, TimeProvider clock)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        FilePath = Path.GetFullPath(path);
        this.log = log;
        this.clock = clock;
        Load();
    }

    public string FilePath { get; }

    /// <summary>False when the last write did not reach the disk (or writing is off for an unread file).</summary>
    public bool LastSaveSucceeded { get; private set; } = true;

    private string Folder => Path.GetDirectoryName(FilePath)!;

    public int GetInt(string key) => values.GetValueOrDefault(key);

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        values[key] = value;
        changed[key] = value;
        Save();
    }

    public void DeleteAll()
    {
        values.Clear();
        changed.Clear();
        resetPending = true;
        Save();
    }

    private void Load()
    {
        WarnIfFolderUnsearchable();
        if (!Directory.Exists(Folder)) return;
        using var held = PreferencesLock.Take(FilePath);
        // Writers keep their temp file only while they hold the lock: with it held, any left is a crash's.
        if (held.Held) RemoveLeftoverTemps();

        PreferencesFile file = PreferencesFileReader.Read(FilePath);
        switch (file.Kind)
        {
            case PreferencesFileKind.Read:
                Adopt(file.Values);
                break;
            case PreferencesFileKind.Partly:
                Adopt(file.Values);
                string copy = AsidePath();
                if (TryCopy(copy))
                {
                    log.Warn($"preferences file {FilePath}: {file.Problem}; kept the original as {copy} and the other values");
                    _ = WriteLocked(values);
                }
                else
                {
                    saving = false;
                    log.Warn($"preferences file {FilePath}: {file.Problem}; could not keep a copy, so it will not be written this session");
                }

                break;
            case PreferencesFileKind.Corrupt:
                KeepAside(file.Problem!);
                break;
            case PreferencesFileKind.Untouchable:
                saving = false;
                LastSaveSucceeded = false;
                log.Warn($"preferences file {FilePath} could not be read ({file.Problem}); left it untouched, "
                    + "started fresh, and this session's progress will not be saved");
                break;
        }
    }

    private void Adopt(Dictionary<string, int> read)
    {
        foreach (var (key, value) in read) values[key] = value;
    }

    private void Save()
    {
        if (!saving)
        {
            LastSaveSucceeded = false;
            return;
        }

        // Only a write that reaches the disk says otherwise: every way out before it is a failed save.
        LastSaveSucceeded = false;
        try
        {
            Directory.CreateDirectory(Folder);
            using var held = PreferencesLock.Take(FilePath);
            var merged = resetPending ? new Dictionary<string, int>(StringComparer.Ordinal) : ReadForMerge();
            if (merged is null) return;
            foreach (var (key, value) in changed) merged[key] = value;
            if (!WriteLocked(merged)) return;
            resetPending = false;
            changed.Clear();

            // What another game stored meanwhile shows here too.
            values.Clear();
            Adopt(merged);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e.Message);
        }
    }

    /// <returns>What is on disk now, or null when the file turned into one that must not be written over.</returns>
    private Dictionary<string, int>? ReadForMerge()
    {
        PreferencesFile file = PreferencesFileReader.Read(FilePath);
        switch (file.Kind)
        {
            case PreferencesFileKind.Untouchable:
                Failed($"{FilePath} can no longer be read: {file.Problem}");
                return null;
            case PreferencesFileKind.Corrupt:
                KeepAside(file.Problem!);
                return saving ? new Dictionary<string, int>(values, StringComparer.Ordinal) : null;
            default:
                return file.Values;
        }
    }

    private void Failed(string why)
    {
        LastSaveSucceeded = false;
        if (!lastSaveFailed)
        {
            log.Warn($"could not save preferences to {FilePath} ({why}); keeping them in memory");
        }

        lastSaveFailed = true;
    }
}
