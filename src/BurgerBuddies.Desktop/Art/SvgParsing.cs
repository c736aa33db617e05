using System.Collections.Concurrent;
using System.Xml;
using BurgerBuddies.Desktop.Diagnostics;
using BurgerBuddies.Engine.Files;
using BurgerBuddies.Engine.Templates;

namespace BurgerBuddies.Desktop.Art;

/// <summary>The sprite folder being parsed: worker threads take files one at a time from a shared counter, and
/// whoever waits for the result (the main thread, between its own start-up jobs) takes files too instead of idling.</summary>
public sealed class SvgParsing
{
    private readonly string _directory;
    private readonly string[] _files;
    private readonly ConcurrentDictionary<string, SvgArt> _art = new(StringComparer.Ordinal);
    private readonly ConcurrentBag<string> _problems = [];
    private readonly Task[] _workers;
    private readonly StartupTimings.Scope _timing;
    private int _next = -1;
    private int _done;

    private readonly SvgKnown? _known;

    private SvgParsing(string directory, string[] files, int workers, SvgKnown? known)
    {
        _directory = directory;
        _known = known;
        _files = files;
        _timing = StartupTimings.Phase($"SVG parsing: {files.Length} files on all cores");
        if (files.Length == 0) _timing.Dispose();
        _workers = new Task[Math.Clamp(Math.Min(workers, files.Length - 1), 0, 64)];
        for (var i = 0; i < _workers.Length; i++) _workers[i] = Task.Run(Work);
    }

    /// <summary>Starts parsing every .svg of the folder on worker threads (one core is left to the caller).</summary>
    /// <param name="known">Contents checked in an earlier start: those files are parsed only when first drawn.</param>
    public static SvgParsing Start(string directory, SvgKnown? known = null)
    {
        // A folder that cannot be read is reported by Finish, so broken templates are still named first.
        string[]? files = null;
        var problem = Directory.Exists(directory) ? null : "the sprite folder is missing";
        if (problem is null) files = ContentFile.TryList(directory, ".svg", out problem);
        var parsing = new SvgParsing(directory, files ?? [], Environment.ProcessorCount - 1, known);
        if (files is null) parsing._problems.Add($"{directory}: {problem}");
        return parsing;
    }

    /// <summary>Done when the workers have run out of files: every file is parsed, or being parsed by the caller.</summary>
    public Task Taken => Task.WhenAll(_workers);

    /// <summary>Every file has been read (or found broken).</summary>
    public bool Done => Volatile.Read(ref _done) >= _files.Length;

    /// <summary>Helps with the files nobody has taken, waits for the rest, then gives the library or throws
    /// <see cref="ArtException"/> naming each file that cannot be used.</summary>
    public SvgLibrary Finish()
    {
        Work();
        Task.WaitAll(_workers);
        _known?.Save();
        if (!_problems.IsEmpty) throw new ArtException([.. _problems.OrderBy(p => p, StringComparer.Ordinal)]);
        return SvgLibrary.From(new Dictionary<string, SvgArt>(_art, StringComparer.Ordinal), _directory);
    }

    private SvgArt Read(string file)
    {
        var bytes = ContentFile.TryRead(file, SpriteCatalog.MaxFileBytes, out var unreadable)
            ?? throw new InvalidDataException($"cannot read the file: {unreadable}");
        // Every start, on the file's own bytes: the list of measured sprites only spares the SVG library's parse.
        if (SvgCheck.Problem(bytes) is { } refused) throw new InvalidDataException(refused);
        var hash = SvgLibrary.HashOf(bytes);
        if (_known is not null && _known.TryGet(hash, out var bounds)) return SvgLibrary.Known(file, bytes, hash, bounds);
        var art = SvgLibrary.Parse(file, bytes, hash);
        _known?.Add(hash, art.Bounds);
        return art;
    }

    private void Work()
    {
        for (var i = Interlocked.Increment(ref _next); i < _files.Length; i = Interlocked.Increment(ref _next))
        {
            var file = _files[i];
            try { var a = Read(file); _art[a.Name] = a; }
            catch (Exception e) when (e is XmlException or IOException or InvalidDataException or FormatException
                                        or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
            {
                _problems.Add($"{file}: {e.Message}");
            }
            if (Interlocked.Increment(ref _done) == _files.Length) _timing.Dispose();
        }
    }
}
