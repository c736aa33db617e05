/*
 * Checks that OutputPaths.Check refuses an unusable output path before the game runs, and accepts
 * usable ones without creating anything. xunit builds a new instance for each case and disposes it
 * afterwards, so every case gets its own temporary folder, which rows refer to as {dir} and
 * {file}.
 */
using BurgerBuddies.Desktop.CommandLine;
using BurgerBuddies.Desktop.Tests.Support;

namespace BurgerBuddies.Desktop.Tests.CommandLine;

public sealed class OutputPathsTests : IDisposable
{
    private readonly TempDir dir = new();

    public void Dispose() => dir.Dispose();

    [Theory]
    [InlineData("--windowed --screenshot {dir}/a.jpg", "must end in .png")]
    [InlineData("--windowed --screenshot {dir}/missing/a.png", "does not exist")]
    [InlineData("--windowed --screenshot {file}/a.png", "does not exist")]
    [InlineData("--windowed --autoplay --shots {dir}/missing", "does not exist")]
    [InlineData("--windowed --screenshot {dir}/pipe.png", "is there and is not a regular file")] // writing would wait forever
    [InlineData("--windowed --screenshot {dir}/folder.png", "is there and is not a regular file")]
    [InlineData("--windowed --frame-log {dir}/pipe.png", "is there and is not a regular file")]
    public void A_picture_that_could_not_be_written_is_refused_before_the_game_runs(string line, string message)
    {
        // An ordinary file used as a parent folder: {file}/a.png must fail although {file} itself
        // exists.
        var file = dir.Write("plain-file", "");
        Directory.CreateDirectory(Path.Combine(dir.Path, "folder.png"));
        // Where no FIFO can be made, the pipe rows return early and count as passed.
        if (line.Contains("pipe", StringComparison.Ordinal) && !MakeFifo(Path.Combine(dir.Path, "pipe.png"))) return;
        var args = line.Replace("{dir}", dir.Path, StringComparison.Ordinal).Replace("{file}", file, StringComparison.Ordinal).Split(' ');

        var e = Assert.Throws<UsageException>(() => OutputPaths.Check(CommandLineParser.Parse(args)));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
        Assert.Equal(2, Program.Main(args));
    }

    /// <summary>
    /// False off Linux, or when mkfifo fails or takes over 10 seconds.
    /// </summary>
    private static bool MakeFifo(string path)
    {
        if (!OperatingSystem.IsLinux()) return false;
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        return mkfifo.WaitForExit(10_000) && mkfifo.ExitCode == 0;
    }

    [Fact]
    public void A_folder_that_exists_passes()
    {
        // The upper-case extension shows that the .png rule ignores case.
        OutputPaths.Check(CommandLineParser.Parse(["--windowed", "--screenshot", Path.Combine(dir.Path, "a.PNG")]));
        OutputPaths.Check(CommandLineParser.Parse(["--windowed", "--autoplay", "--shots", dir.Path]));
        // The check must not leave a probe file or create the picture.
        Assert.Empty(Directory.GetFileSystemEntries(dir.Path));
    }
}
