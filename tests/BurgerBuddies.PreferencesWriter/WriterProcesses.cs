using System.Diagnostics;

namespace BurgerBuddies.PreferencesWriter;

/// <summary>Runs writers started side by side to their end, and never leaves one behind.</summary>
public static class WriterProcesses
{
    /// <returns>Each writer's exit code, in the order given.</returns>
    public static async Task<int[]> RunToEnd(IReadOnlyList<Process> writers, TimeSpan limit)
    {
        try
        {
            using var timeout = new CancellationTokenSource(limit);
            foreach (var writer in writers) await writer.WaitForExitAsync(timeout.Token);
            return [.. writers.Select(w => w.ExitCode)];
        }
        finally
        {
            foreach (var writer in writers)
            {
                if (!writer.HasExited) writer.Kill(entireProcessTree: true);
                writer.Dispose();
            }
        }
    }
}
