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
    private readonly bool _parseLater;
    private readonly ConcurrentQueue<(string File, byte[] Bytes, string Hash)> _later = new();
    private Task _rest = Task.CompletedTask;

    private SvgParsing(string directory, string[] files, int workers, SvgKnown? known, bool parseLater)
    {
        _directory = directory;
        _known = known;
        _parseLater = parseLater;
        _files = files;
        _timing = StartupTimings.Phase($"SVG parsing: {files.Length} files on all cores");
        if (files.Length == 0) _timing.Dispose();
        _workers = new Task[Math.Clamp(Math.Min(workers, files.Length - 1), 0, 64)];
        for (var i = 0; i < _workers.Length; i++) _workers[i] = Task.Run(Work);
    }

    /// <summary>Starts parsing every .svg of the folder on worker threads (one core is left to the caller).</summary>
    /// <param name="known">Contents checked in an earlier start: those files are parsed only when first drawn.</param>
    /// <param name="parseLater">For a run that draws nothing: <see cref="Finish"/> checks what every start checks and
    /// gives only the known files; the SVG library's parse of the others waits for <see cref="ParseRest"/>.</param>
    public static SvgParsing Start(string directory, SvgKnown? known = null, bool parseLater = false)
    {
        // A folder that cannot be read is reported by Finish, so broken templates are still named first.
        string[]? files = null;
        var problem = Directory.Exists(directory) ? null : "the sprite folder is missing";
        if (problem is null) files = ContentFile.TryList(directory, ".svg", out problem);
        var parsing = new SvgParsing(directory, files ?? [], Environment.ProcessorCount - 1, known, parseLater);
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
        if (!_parseLater) _known?.Save();
        ThrowProblems();
        return SvgLibrary.From(new Dictionary<string, SvgArt>(_art, StringComparer.Ordinal), _directory);
    }

    /// <summary>After <see cref="Finish"/> with parseLater: the SVG library parses the files left on this many
    /// workers while the caller goes on; <see cref="WaitRest"/> gives the outcome.</summary>
    public void ParseRest(int workers)
    {
        var tasks = new Task[Math.Clamp(Math.Min(workers, _later.Count), 0, 64)];
        for (var i = 0; i < tasks.Length; i++) tasks[i] = Task.Run(ParseLater);
        _rest = Task.WhenAll(tasks);
    }

    /// <summary>Helps with what <see cref="ParseRest"/> has left and waits for it; throws <see cref="ArtException"/>
    /// naming each file the SVG library cannot use.</summary>
    public void WaitRest()
    {
        ParseLater();
        _rest.GetAwaiter().GetResult();
        _known?.Save();
        ThrowProblems();
    }

    private void ThrowProblems()
    {
        if (!_problems.IsEmpty) throw new ArtException([.. _problems.OrderBy(p => p, StringComparer.Ordinal)]);
    }

    private void ParseLater()
    {
        while (_later.TryDequeue(out var item))
        {
            try { _known?.Add(item.Hash, SvgLibrary.Measure(item.Bytes)); }
            catch (Exception e) when (IsBadArt(e)) { _problems.Add($"{item.File}: {e.Message}"); }
        }
    }

    private static bool IsBadArt(Exception e) => e is XmlException or IOException or InvalidDataException or FormatException
        or UnauthorizedAccessException or ArgumentException or InvalidOperationException;

    /// <summary>The file's art; null when its parse is left for later.</summary>
    private SvgArt? Read(string file)
    {
        var bytes = ContentFile.TryRead(file, SpriteCatalog.MaxFileBytes, out var unreadable)
            ?? throw new InvalidDataException($"cannot read the file: {unreadable}");
        // Every start, on the file's own bytes: the list of measured sprites only spares the SVG library's parse.
        if (SvgCheck.Problem(bytes) is { } refused) throw new InvalidDataException(refused);
        var hash = SvgLibrary.HashOf(bytes);
        if (_known is not null && _known.TryGet(hash, out var bounds)) return SvgLibrary.Known(file, bytes, hash, bounds);
        if (_parseLater)
        {
            _later.Enqueue((file, bytes, hash));
            return null;
        }
        var art = SvgLibrary.Parse(file, bytes, hash);
        _known?.Add(hash, art.Bounds);
        return art;
    }

    private void Work()
    {
        for (var i = Interlocked.Increment(ref _next); i < _files.Length; i = Interlocked.Increment(ref _next))
        {
            var file = _files[i];
            try
            {
                if (Read(file) is { } a) _art[a.Name] = a;
            }
            catch (Exception e) when (IsBadArt(e))
            {
                _problems.Add($"{file}: {e.Message}");
            }
            if (Interlocked.Increment(ref _done) == _files.Length) _timing.Dispose();
        }
    }
}
