using System.Text;
using System.Text.Json;

namespace BurgerBuddies.Engine.Services;

/// <summary>Reads the flat object of integers, refusing anything that could hang or flood the game.</summary>
internal static class PreferencesFileReader
{
    /// <summary>Far above any real progress file; a link to /dev/zero or a huge file is refused unread.</summary>
    public const long MaxBytes = 1 << 20;

    private static readonly JsonDocumentOptions Options = new()
    {
        // A hand-edited file with a comment or a trailing comma is still the player's progress.
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static PreferencesFile Read(string path)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        // File.Exists is true for a FIFO or a device too; the type check below tells them apart.
        if (!File.Exists(path) && !Directory.Exists(path))
            return new(PreferencesFileKind.Missing, values, null);
        if (!UnixFiles.IsRegularFile(path))
            return new(PreferencesFileKind.Untouchable, values, "it is not a regular file");

        byte[] bytes;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (stream.Length > MaxBytes)
                return new(PreferencesFileKind.Untouchable, values, $"it is larger than {MaxBytes / 1024} KiB");
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (UnauthorizedAccessException e)
        {
            return new(PreferencesFileKind.Untouchable, values, e.Message);
        }
        catch (IOException e)
        {
            return new(PreferencesFileKind.Untouchable, values, e.Message);
        }

        return Parse(bytes, values);
    }

    private static PreferencesFile Parse(byte[] bytes, Dictionary<string, int> values)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(bytes, Options);
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return new(PreferencesFileKind.Corrupt, values,
                    $"expected an object of integers, found {root.ValueKind.ToString().ToLowerInvariant()}");

            var bad = new List<string>();
            foreach (JsonProperty entry in root.EnumerateObject())
            {
                if (AsInt(entry.Value) is { } value) values[entry.Name] = value;
                else bad.Add(LogText.Quote(entry.Name));
            }

            if (bad.Count == 0) return new(PreferencesFileKind.Read, values, null);
            string which = string.Join(", ", bad);
            string problem = bad.Count == 1 ? $"the value of {which} is not an integer" : $"the values of {which} are not integers";
            return values.Count == 0
                ? new(PreferencesFileKind.Corrupt, values, problem)
                : new(PreferencesFileKind.Partly, values, problem);
        }
        catch (JsonException e)
        {
            return new(PreferencesFileKind.Corrupt, values, e.Message);
        }
        catch (DecoderFallbackException e)
        {
            return new(PreferencesFileKind.Corrupt, values, e.Message);
        }
    }

    // 1.0 is an integer a hand edit or another tool may write; 2.5 and numbers past int are not.
    private static int? AsInt(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Number) return null;
        if (value.TryGetInt32(out int whole)) return whole;
        if (value.TryGetDecimal(out decimal d) && d == decimal.Truncate(d) && d is >= int.MinValue and <= int.MaxValue)
            return (int)d;
        return null;
    }
}
