using YamlDotNet.RepresentationModel;

namespace BurgerBuddies.Engine.Templates;

/// <summary>A content load's YAML files parsed on spare cores while the load goes through them one by one: on the
/// loading thread, <see cref="YamlDocument.Load"/> takes a file from here (parsing it there and then when no worker
/// has begun it yet), with the errors it had. Parsing is all a file costs before it is compiled, and files do not
/// depend on each other until then.</summary>
internal sealed class YamlAhead : IDisposable
{
    private sealed class Entry(string path, string shownAs) : IDisposable
    {
        public readonly string File = path, ShownAs = shownAs;
        public readonly ErrorSink Errors = new();
        public readonly ManualResetEventSlim Done = new();
        public YamlNode? Root;
        private int _claimed;

        public void Dispose() => Done.Dispose();

        /// <summary>Leaves the file unparsed unless a thread has begun it.</summary>
        public void Drop()
        {
            if (Interlocked.Exchange(ref _claimed, 1) == 0) Done.Set();
        }

        /// <summary>Parses the file unless another thread has begun it; false when one has.</summary>
        public bool TryParse()
        {
            if (Interlocked.Exchange(ref _claimed, 1) != 0) return false;
            try { Root = YamlDocument.LoadNow(File, ShownAs, Errors); }
            finally { Done.Set(); }
            return true;
        }
    }

    [ThreadStatic] private static YamlAhead? _current;

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly Entry[] _order;
    private readonly Task[] _workers;
    private readonly YamlAhead? _outer;

    private YamlAhead(IEnumerable<(string Path, string ShownAs)> files)
    {
        foreach (var (path, shownAs) in files) _entries.TryAdd(Path.GetFullPath(path), new Entry(path, shownAs));
        _order = [.. _entries.Values];
        // Two are enough to stay ahead of the compiler; more only fight over the allocator (measured: slower).
        var workers = Math.Clamp(Environment.ProcessorCount - 1, 0, Math.Min(2, _order.Length));
        _workers = new Task[workers];
        for (var w = 0; w < workers; w++)
        {
            var first = w;
            _workers[w] = Task.Run(() =>
            {
                // Each worker starts at its own place, so they seldom reach for the same file.
                for (var i = 0; i < _order.Length; i++) _order[(first * _order.Length / workers + i) % _order.Length].TryParse();
            });
        }
        _outer = _current;
        _current = this;
    }

    /// <summary>Starts parsing the YAML files of these folders of the content folder; until disposed, loads on this
    /// thread take them from here. (A folder that cannot be listed is reported by the load itself.)</summary>
    public static YamlAhead Start(string contentDir, params string[] folders) =>
        new(folders.SelectMany(f => ContentPaths.FilesIn(Path.Combine(contentDir, f), ".yaml", new ErrorSink(), contentDir))
            .Select(file => (file, ContentPaths.Display(file, contentDir))));

    /// <summary>The file as parsed ahead, its errors added to <paramref name="errors"/>; false when it was not given to
    /// this load (or under another name), and the caller parses it itself.</summary>
    public static bool TryTake(string path, string shownAs, ErrorSink errors, out YamlNode? root)
    {
        root = null;
        if (_current is not { } ahead || !ahead._entries.Remove(Path.GetFullPath(path), out var entry) || entry.ShownAs != shownAs) return false;
        if (!entry.TryParse()) entry.Done.Wait();
        foreach (var e in entry.Errors.All) errors.Add(e);
        root = entry.Root;
        return true;
    }

    public void Dispose()
    {
        _current = _outer;
        // Files no one asked for are not parsed any more; what was is dropped with this.
        foreach (var e in _order) e.Drop();
        Task.WaitAll(_workers);
        foreach (var e in _order) e.Dispose();
    }
}
