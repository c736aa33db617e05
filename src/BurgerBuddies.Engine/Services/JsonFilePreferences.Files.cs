/*
 * Puts a full dictionary of values on disk as JSON and looks after the files beside it. The writer
 * thread reaches WriteLocked once its changes are merged, while Load, on the constructing thread,
 * checks the folder, clears leftover temp files and sets a damaged file aside. I/O and permission
 * failures end as log lines or false results, and StopSaving turns writing off when a damaged file
 * cannot be moved.
 */
using System.Globalization;
using System.Text.Json;

namespace BurgerBuddies.Engine.Services;

// The file side: the atomic write, the copy kept aside, and the leftovers of a crashed write.
public sealed partial class JsonFilePreferences
{
    private static readonly JsonWriterOptions WriteOptions = new() { Indented = true };

    private void WarnIfFolderUnsearchable()
    {
        try
        {
            // Enumeration is lazy: Any() forces a real read, so a missing permission shows here.
            // An absent folder passes, since the writer creates it before saving.
            if (Directory.Exists(Folder)) _ = Directory.EnumerateFileSystemEntries(Folder).Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"preferences folder {Folder} cannot be searched ({e.Message}); progress may not load or save");
        }
    }

    private void KeepAside(string problem)
    {
        string aside = AsidePath();
        try
        {
            File.Move(FilePath, aside);
            log.Warn($"preferences file {FilePath} could not be read ({problem}); kept it as {aside} and started fresh");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The damaged file still sits at FilePath, so saving must stop or the next write would
            // replace it.
            StopSaving();
            log.Warn($"preferences file {FilePath} could not be read ({problem}) nor moved to {aside} ({e.Message}); "
                + "started fresh and this session's progress will not be saved");
        }
    }

    private bool TryCopy(string to)
    {
        try
        {
            File.Copy(FilePath, to);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private string AsidePath()
    {
        string stamp = clock.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{FilePath}.corrupt-{stamp}";
        // If the stamped name is taken, tries the same name ending in -1, then -2, so an earlier
        // copy is kept.
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = $"{FilePath}.corrupt-{stamp}-{n}";
        }

        return aside;
    }

    /// <summary>Writes under the lock the caller holds: temp file, flush, rename over, flush the folder.</summary>
    private bool WriteLocked(Dictionary<string, int> content)
    {
        // Sits beside the target so the rename stays within one folder, and fits the pattern
        // RemoveLeftoverTemps searches for.
        var temp = $"{FilePath}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                Write(stream, content);
                // Data must reach the disk before the rename, or a power cut could leave the final
                // name on incomplete content.
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, FilePath, overwrite: true);
            UnixFiles.FlushFolder(Folder);
            lastSaveSucceeded = true;
            // Kept by reference as ReadForMerge's fallback; WriteLoop copies the returned
            // dictionary before applying queued changes.
            lastWritten = content;
            if (lastSaveFailed)
            {
                lastSaveFailed = false;
                log.Info($"preferences saved to {FilePath} again");
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDeleteTemp(temp);
            Failed(e.Message);
            return false;
        }
    }

    private static void Write(Stream stream, Dictionary<string, int> content)
    {
        // Disposal at method end pushes buffered JSON into the stream, before the caller flushes
        // it to disk.
        using var writer = new Utf8JsonWriter(stream, WriteOptions);
        writer.WriteStartObject();

        // Sorted so the file reads the same from one save to the next.
        foreach (KeyValuePair<string, int> entry in content.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            writer.WriteNumber(entry.Key, entry.Value);
        }

        writer.WriteEndObject();
    }

    private void RemoveLeftoverTemps()
    {
        try
        {
            // For prefs.json this matches prefs.json.ID.tmp but not prefs.json.corrupt-STAMP.
            foreach (var temp in Directory.EnumerateFiles(Folder, Path.GetFileName(FilePath) + ".*tmp")) TryDeleteTemp(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void TryDeleteTemp(string temp)
    {
        // A half-written temp file (disk full) is harmless, but no use to anyone either.
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
