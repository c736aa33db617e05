namespace BurgerBuddies.Engine.Services;

// The writer thread: takes what the game changed, in order, and writes it in as few writes as the disk allows.
public sealed partial class JsonFilePreferences
{
    // How long another game may hold the lock before a write goes ahead without it (saving unlocked beats not saving);
    // once a holder has outlasted that, it is taken for stuck and later writes wait only briefly until the lock is had again.
    private static readonly TimeSpan LockPatience = TimeSpan.FromSeconds(3), StuckLockPatience = TimeSpan.FromMilliseconds(100);

    // Under gate: changes not yet taken by the writer, and how many were made and have been dealt with.
    private readonly List<PreferencesChange> queued = [];
    private long enqueued, finished;

    // Made with the store, so no change ever waits for a thread to start; it lives as long as the process.
    private void StartWriter() => new Thread(WriteLoop) { IsBackground = true, Name = "preferences writer" }.Start();

    // The writer's own: changes whose write failed, tried again before the next ones.
    private List<PreferencesChange> retry = [];

    // The writer's own: what this game last read or wrote, the base when the file turns out damaged.
    private Dictionary<string, int> lastWritten = new(StringComparer.Ordinal);

    // False while the file is one that must not be written over (never read, or read-only).
    private volatile bool saving = true;
    private volatile bool lastSaveSucceeded = true;

    // Warn once per run of failed writes, and once about another game's lock.
    private bool lastSaveFailed, warnedLock, lockStuck;

    private void WriteLoop()
    {
        while (true)
        {
            List<PreferencesChange> batch;
            lock (gate)
            {
                while (queued.Count == 0) Monitor.Wait(gate);

                batch = [.. queued];
                queued.Clear();
            }

            Dictionary<string, int>? written = Write(batch);
            lock (gate)
            {
                finished += batch.Count;

                // What another game stored meanwhile shows here too, under the changes not written yet.
                if (written is not null)
                {
                    values = new Dictionary<string, int>(written, StringComparer.Ordinal);
                    foreach (PreferencesChange change in queued) change.ApplyTo(values);
                }

                Monitor.PulseAll(gate);
            }
        }
    }

    /// <returns>What the file holds now, or null when the write did not happen.</returns>
    private Dictionary<string, int>? Write(List<PreferencesChange> batch)
    {
        if (!saving)
        {
            lastSaveSucceeded = false;
            return null;
        }

        List<PreferencesChange> changes = retry.Count == 0 ? batch : PreferencesChange.Compact([.. retry, .. batch]);
        retry = changes;

        // Only a write that reaches the disk says otherwise: every way out before it is a failed save.
        lastSaveSucceeded = false;
        try
        {
            Directory.CreateDirectory(Folder);
            using var held = PreferencesLock.Take(FilePath, lockStuck ? StuckLockPatience : LockPatience);
            lockStuck = !held.Held;
            if (!held.Held && !warnedLock)
            {
                warnedLock = true;
                log.Warn($"preferences file {FilePath} is locked by another game; saving without the lock");
            }

            // A clear makes what is on disk, and every change before it, of no account.
            int start = changes.FindLastIndex(c => c.Clears);
            var merged = start >= 0 ? new Dictionary<string, int>(StringComparer.Ordinal) : ReadForMerge();
            if (merged is null) return null;
            var before = new Dictionary<string, int>(merged, StringComparer.Ordinal);
            for (int i = Math.Max(0, start); i < changes.Count; i++) changes[i].ApplyTo(merged);
            if (!WriteLocked(merged)) return null;
            retry = [];
            // The developer's promise line (a slider dragged writes many); a reset is news to anyone.
            string saved = $"saved {FileName}: {Describe(start >= 0, before, merged)}";
            if (start >= 0) log.Info(saved);
            else log.Debug(saved);
            return merged;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e.Message);
            return null;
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
                return saving ? new Dictionary<string, int>(lastWritten, StringComparer.Ordinal) : null;
            case PreferencesFileKind.Read or PreferencesFileKind.Partly when IsReadOnly():
                StopSaving();
                log.Warn($"preferences file {FilePath} was made read-only; this session's changes stay in memory");
                return null;
            default:
                return file.Values;
        }
    }

    // The keys a write changed, as the log line that says they are safe.
    private static string Describe(bool cleared, Dictionary<string, int> before, Dictionary<string, int> after)
    {
        var parts = new List<string>();
        if (cleared) parts.Add("cleared");
        foreach (var (key, value) in after.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            if (cleared || !before.TryGetValue(key, out int old) || old != value) parts.Add($"{LogText.Quote(key)}={value}");
        }

        if (!cleared) parts.AddRange(before.Keys.Where(k => !after.ContainsKey(k)).Order(StringComparer.Ordinal).Select(k => $"{LogText.Quote(k)} removed"));
        return parts.Count == 0 ? "no change" : string.Join(", ", parts);
    }

    private void StopSaving()
    {
        saving = false;
        lastSaveSucceeded = false;
    }

    private void Failed(string why)
    {
        lastSaveSucceeded = false;
        if (!lastSaveFailed)
        {
            log.Warn($"could not save preferences to {FilePath} ({why}); keeping them in memory");
        }

        lastSaveFailed = true;
    }
}
