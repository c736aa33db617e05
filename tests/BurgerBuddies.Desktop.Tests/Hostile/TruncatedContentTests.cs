using System.Collections.Concurrent;
using BurgerBuddies.Desktop.Art;
using BurgerBuddies.Desktop.Tests.Support;
using BurgerBuddies.Engine.Hosting.Walkthroughs;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Desktop.Tests.Hostile;

/// <summary>Every real content file cut short and garbled, each copy given to the loader that reads that kind of file:
/// the loader either takes it or refuses it with its own error (which names the file and line); no other exception
/// ever comes out of it.</summary>
[Collection(HostileRuns.Collection)]
public sealed class TruncatedContentTests
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    // What an editor's slip or a cut-off copy leaves: YAML and XML punctuation, a tab, a stray quote, a NUL.
    private static readonly string[] Debris = ["[", "]", "{", "}", ":", ",", "&a", "*a", "!", "|", ">", "'", "\"", "\t", "-", "#", "%", "@", "`", "<", "/>", "&", "\0", "\uFFFD"];

    [Fact]
    public void Cut_and_garbled_copies_of_every_content_file_give_only_the_loaders_own_error()
    {
        var files = Directory.GetFiles(Content, "*.yaml", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(Content, "*.svg", SearchOption.AllDirectories)).Order(StringComparer.Ordinal).ToArray();
        var copies = files.SelectMany(Copies).ToArray();
        var faults = new ConcurrentQueue<string>();
        // One content copy per worker, each taking every n-th copy.
        var workers = 2; // beside the window tests, which need the machine too
        Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, w =>
        {
            using var space = new Workspace();
            for (var i = w; i < copies.Length; i += workers)
                if (space.Load(copies[i].File, copies[i].Text) is { } fault)
                    faults.Enqueue($"{Path.GetRelativePath(Content, copies[i].File)} ({copies[i].How}): {fault}");
        });
        Assert.True(faults.IsEmpty, $"{faults.Count} of {copies.Length} copies:{Environment.NewLine}{string.Join(Environment.NewLine, faults.Take(20))}");
    }

    /// <summary>The file cut short (at eighths for sprites, thirds for the slower YAML kinds) and one character short,
    /// and a few garbled copies (seeded by the file's name).</summary>
    private static IEnumerable<(string File, string How, string Text)> Copies(string file)
    {
        var text = File.ReadAllText(file);
        var parts = file.EndsWith(".svg", StringComparison.Ordinal) ? 8 : 3;
        for (var k = 1; k < parts; k++) yield return (file, $"cut at {k}/{parts}", text[..(text.Length * k / parts)]);
        yield return (file, "last character cut", text[..^1]);
        // string.GetHashCode differs from run to run; the name's own characters give the same copies every time.
        var random = new Random(Path.GetFileName(file).Aggregate(17, (h, c) => unchecked(h * 31 + c)) & 0x7FFFFFFF);
        var seed = random.Next();
        var rng = new Random(seed);
        for (var g = 0; g < (parts + 1) / 2; g++)
        {
            var chars = text.ToCharArray().ToList();
            for (var n = 0; n < 1 + g; n++)
            {
                var at = rng.Next(chars.Count);
                chars.RemoveAt(at);
                chars.InsertRange(at, Debris[rng.Next(Debris.Length)]);
            }
            yield return (file, $"garbled {g + 1} (seed {seed})", new string([.. chars]));
        }
    }

    /// <summary>A content copy of a worker's own: a file is replaced, loaded by its kind's loader, then put back.</summary>
    private sealed class Workspace : IDisposable
    {
        private readonly TempDir _dir = new();
        private readonly string _content;

        public Workspace()
        {
            _content = Path.Combine(_dir.Path, "content");
            foreach (var file in Directory.EnumerateFiles(Content, "*", SearchOption.AllDirectories))
            {
                var to = Path.Combine(_content, Path.GetRelativePath(Content, file));
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                File.Copy(file, to);
            }
        }

        /// <returns>What went wrong other than the loader's own error, or null.</returns>
        public string? Load(string real, string text)
        {
            var relative = Path.GetRelativePath(Content, real);
            var file = Path.Combine(_content, relative);
            try
            {
                if (relative.StartsWith("walkthroughs", StringComparison.Ordinal)) return Try<WalkthroughException>(() => WalkthroughParser.Parse(text, file));
                File.WriteAllText(file, text);
                if (file.EndsWith(".svg", StringComparison.Ordinal))
                {
                    var alone = Path.Combine(_dir.Path, "one-sprite");
                    Directory.CreateDirectory(alone);
                    File.Copy(file, Path.Combine(alone, "sprite.svg"), overwrite: true);
                    return Try<TemplateException>(() => SpriteCatalog.Load(alone)) ?? Try<ArtException>(() => SvgLibrary.Load(alone));
                }
                return Try<TemplateException>(() => ContentLibrary.Load(_content, GameBehaviours.Create(), GameSounds.ClipNames));
            }
            finally
            {
                File.Copy(real, file, overwrite: true);
            }
        }

        private static string? Try<TOwn>(Action load) where TOwn : Exception
        {
            try
            {
                load();
                return null;
            }
            catch (TOwn)
            {
                return null;
            }
            catch (Exception e)
            {
                return $"{e.GetType().Name}: {e.Message.Split('\n')[0]}";
            }
        }

        public void Dispose() => _dir.Dispose();
    }
}
