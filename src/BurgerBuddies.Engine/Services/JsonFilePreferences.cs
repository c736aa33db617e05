namespace BurgerBuddies.Engine.Services;

/// <summary>
/// Preferences kept in a flat JSON object of integers. A change is made in memory at once and handed to a writer
/// thread, so the game's frame never waits for a disk or for another game's lock. The writer keeps the changes in
/// their order: each write takes an advisory lock, reads the file again, lays this game's changes over what is
/// there, and replaces it atomically (temp file flushed, renamed over, folder flushed), so two games open at once
/// keep each other's progress, and a crash or power cut leaves the old file or the new one. After each write it
/// logs "saved FILE: ..." with what it carried (at debug level, a reset at info): from that line on, those values
/// survive even a kill -9.
/// A corrupt file is kept aside and play starts fresh; a file that cannot be read (no permission, not a regular
/// file, too big) or that is read-only is never written and progress stays in memory. Nothing here throws into
/// the game once constructed.
/// </summary>
public sealed partial class JsonFilePreferences : IPreferences
{
    // Guards the game's view, the queue and the counts, shared by the game's thread and the writer.
    private readonly object gate = new();

    private Dictionary<string, int> values = new(StringComparer.Ordinal);

    private readonly ILog log;
    private readonly TimeProvider clock;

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
        StartWriter();
        Load();
    }

    public string FilePath { get; }

    /// <summary>False when the last write did not reach the disk (or writing is off for this file).</summary>
    public bool LastSaveSucceeded => lastSaveSucceeded;

    private string Folder => Path.GetDirectoryName(FilePath)!;

    private string FileName => Path.GetFileName(FilePath);

    public int GetInt(string key)
    {
        lock (gate) return values.GetValueOrDefault(key);
    }

    public bool HasKey(string key)
    {
        lock (gate) return values.ContainsKey(key);
    }

    public void SetInt(string key, int value) => Enqueue(PreferencesChange.Set(key, value));

    public void DeleteAll() => Enqueue(PreferencesChange.Clear());

    public void Edit(Action<IPreferences> edit) => Enqueue(PreferencesChange.Of(edit));

    /// <summary>Waits until every change made so far has been written or has failed to be.</summary>
    /// <returns>False when the time ran out first (the writer goes on).</returns>
    public bool Flush(TimeSpan timeout)
    {
        long deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (gate)
        {
            long target = enqueued;
            while (finished < target)
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(gate, TimeSpan.FromMilliseconds(left));
            }

            return true;
        }
    }

    private void Enqueue(PreferencesChange change)
    {
        lock (gate)
        {
            change.ApplyTo(values);
            queued.Add(change);
            enqueued++;
            Monitor.PulseAll(gate);
        }
    }

    private void Load()
    {
        WarnIfFolderUnsearchable();
        if (!Directory.Exists(Folder)) return;

        // Never wait at start for another game: the lock only guards the clean-up of temp files here.
        using (var held = PreferencesLock.Take(FilePath, TimeSpan.Zero))
        {
            // Writers keep their temp file only while they hold the lock: with it held, any left is a crash's.
            if (held.Held) RemoveLeftoverTemps();
        }

        PreferencesFile file = PreferencesFileReader.Read(FilePath);
        switch (file.Kind)
        {
            case PreferencesFileKind.Read or PreferencesFileKind.Partly when IsReadOnly():
                Adopt(file.Values);
                StopSaving();
                log.Warn($"preferences file {FilePath} is read-only: it is used as it is, and this session's changes stay in memory");
                break;
            case PreferencesFileKind.Read:
                Adopt(file.Values);
                break;
            case PreferencesFileKind.Partly:
                Adopt(file.Values);
                string copy = AsidePath();
                if (TryCopy(copy))
                {
                    log.Warn($"preferences file {FilePath}: {file.Problem}; kept the original as {copy} and the other values");
                    Enqueue(PreferencesChange.Rewrite());
                }
                else
                {
                    StopSaving();
                    log.Warn($"preferences file {FilePath}: {file.Problem}; could not keep a copy, so it will not be written this session");
                }

                break;
            case PreferencesFileKind.Corrupt:
                KeepAside(file.Problem!);
                break;
            case PreferencesFileKind.Untouchable:
                StopSaving();
                log.Warn($"preferences file {FilePath} could not be read ({file.Problem}); left it untouched, "
                    + "started fresh, and this session's progress will not be saved");
                break;
        }
    }

    private void Adopt(Dictionary<string, int> read)
    {
        foreach (var (key, value) in read) values[key] = value;
        lastWritten = new Dictionary<string, int>(read, StringComparer.Ordinal);
    }

    private bool IsReadOnly()
    {
        try
        {
            return File.GetAttributes(FilePath).HasFlag(FileAttributes.ReadOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
