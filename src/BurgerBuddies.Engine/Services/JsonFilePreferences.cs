using System.Globalization;
using System.Text.Json;

namespace BurgerBuddies.Engine.Services;

/// <summary>
/// Preferences written through to a flat JSON object of integers on every change. The file is
/// replaced atomically (write a temp file beside it, flush it to disk, rename over), so a crash
/// leaves either the old file or the new one, never half of one. A file that cannot be read is
/// moved aside and play starts fresh; a failed write is logged and the values stay in memory.
/// Nothing here throws into the game once constructed.
/// </summary>
public sealed class JsonFilePreferences : IPreferences
{
    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        // A hand-edited file with a comment or a trailing comma is still the player's progress.
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly JsonWriterOptions WriteOptions = new() { Indented = true };

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly ILog log;
    private readonly TimeProvider clock;

    // False when an unreadable file could not be moved aside: overwriting it would lose it.
    private bool saving = true;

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

    // A fresh name per write: two games open at once never rename each other's half-written file into place.
    private string NewTempPath() => $"{FilePath}.{Guid.NewGuid():N}.tmp";

    public int GetInt(string key) => values.GetValueOrDefault(key);

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        values[key] = value;
        Save();
    }

    public void DeleteAll()
    {
        values.Clear();
        Save();
    }

    private void Load()
    {
        // A leftover .tmp from a crash is never read: the real file is still the last good one.
        RemoveLeftoverTemps();
        if (!File.Exists(FilePath))
        {
            return;
        }

        string? problem;
        try
        {
            problem = Parse(File.ReadAllText(FilePath), values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }

        if (problem is not null)
        {
            values.Clear();
            KeepAside(problem);
        }
    }

    /// <returns>Why the text is not a flat object of integers, or null when it is.</returns>
    private static string? Parse(string text, Dictionary<string, int> into)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(text, ReadOptions);
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return $"expected an object of integers, found {root.ValueKind.ToString().ToLowerInvariant()}";
            }

            foreach (JsonProperty entry in root.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out int value))
                {
                    return $"the value of {LogText.Quote(entry.Name)} is not an integer";
                }

                into[entry.Name] = value;
            }

            return null;
        }
        catch (JsonException e)
        {
            return e.Message;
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
            saving = false;
            log.Warn($"preferences file {FilePath} could not be read ({problem}) nor moved to {aside} ({e.Message}); "
                + "started fresh and this session's progress will not be saved");
        }
    }

    private string AsidePath()
    {
        string stamp = clock.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{FilePath}.corrupt-{stamp}";
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = $"{FilePath}.corrupt-{stamp}-{n}";
        }

        return aside;
    }

    private void Save()
    {
        if (!saving)
        {
            return;
        }

        var temp = NewTempPath();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                Write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, FilePath, overwrite: true);
            if (lastSaveFailed)
            {
                lastSaveFailed = false;
                log.Info($"preferences saved to {FilePath} again");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDeleteTemp(temp);
            if (!lastSaveFailed)
            {
                log.Warn($"could not save preferences to {FilePath} ({e.Message}); keeping them in memory");
            }

            lastSaveFailed = true;
        }
    }

    private void Write(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, WriteOptions);
        writer.WriteStartObject();

        // Sorted so the file reads the same from one save to the next.
        foreach (KeyValuePair<string, int> entry in values.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            writer.WriteNumber(entry.Key, entry.Value);
        }

        writer.WriteEndObject();
    }

    private void RemoveLeftoverTemps()
    {
        var dir = Path.GetDirectoryName(FilePath);
        if (dir is null || !Directory.Exists(dir)) return;
        try
        {
            foreach (var temp in Directory.EnumerateFiles(dir, Path.GetFileName(FilePath) + ".*tmp")) TryDeleteTemp(temp);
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
