using System.Text;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Engine.Files;

/// <summary>Reads a file the game did not write itself (content, cache) only when it is a regular file of a sane size:
/// a FIFO would hang the start, a link to /dev/zero would fill memory, and a folder or an unreadable file must be a
/// message, not a stack trace. Each refusal is one short reason; the caller names the file.</summary>
public static class ContentFile
{
    public const string NotRegularProblem = "it is not a regular file (a FIFO, a device or a socket)";

    /// <summary>True for a regular file (links followed): not a FIFO, device, socket or folder.</summary>
    public static bool IsRegular(string path) => UnixFiles.IsRegularFile(path);

    /// <summary>The whole file, or null with why it was not read.</summary>
    public static byte[]? TryRead(string path, long maxBytes, out string problem)
    {
        problem = "";
        try
        {
            if (!File.Exists(path))
            {
                problem = Directory.Exists(path) ? "it is a folder, not a file" : "the file does not exist";
                return null;
            }
            // Checked before opening: opening a FIFO for reading waits for a writer that never comes.
            if (!UnixFiles.IsRegularFile(path))
            {
                problem = NotRegularProblem;
                return null;
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            if (stream.Length > maxBytes)
            {
                problem = $"it is larger than {Size(maxBytes)} ({Size(stream.Length)})";
                return null;
            }
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (UnauthorizedAccessException)
        {
            problem = "it cannot be read (permission denied)";
        }
        catch (IOException e)
        {
            problem = $"it cannot be read ({e.Message})";
        }
        return null;
    }

    /// <summary>The file as text (UTF-8 unless it starts with another byte order mark), or null with why.</summary>
    public static string? TryReadText(string path, long maxBytes, out string problem)
    {
        if (TryRead(path, maxBytes, out problem) is not { } bytes) return null;
        using var reader = new StreamReader(new MemoryStream(bytes, writable: false), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>The files of a folder whose names end with the extension, in ordinal order; null with why when the
    /// folder cannot be listed (permission, not a folder).</summary>
    public static string[]? TryList(string directory, string extension, out string problem)
    {
        problem = "";
        try
        {
            return Directory.GetFiles(directory, "*" + extension)
                .Where(f => f.EndsWith(extension, StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToArray();
        }
        catch (UnauthorizedAccessException)
        {
            problem = "the folder cannot be read (permission denied)";
        }
        catch (IOException e)
        {
            problem = $"the folder cannot be read ({e.Message})";
        }
        return null;
    }

    private static string Size(long bytes) => bytes >= 1 << 20 && bytes % (1 << 20) == 0 ? $"{bytes >> 20} MiB"
        : bytes >= 1 << 20 ? $"{bytes / (double)(1 << 20):0.0} MiB"
        : bytes >= 1024 ? $"{bytes / 1024} KiB" : $"{bytes} bytes";
}
