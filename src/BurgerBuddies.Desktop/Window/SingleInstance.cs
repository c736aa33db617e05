using System.Net.Sockets;
using System.Text;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Desktop.Window;

/// <summary>One game at a time per progress folder: two games over each other confuse a child and race for the
/// album. The first start holds a lock file (the system lets go of it when the game ends, even by a crash) and
/// listens on a local socket beside it; a later start finds the lock taken, asks the first game to come to the
/// front, and ends.</summary>
public sealed class SingleInstance : IDisposable
{
    private const string Show = "show\n";
    private static readonly TimeSpan AskFor = TimeSpan.FromSeconds(3);
    private readonly bool _first;
    private readonly FileStream? _lock;
    private readonly Socket? _listener;
    private readonly string? _socketPath;
    private readonly ILog? _log;
    private int _showAsked;

    private SingleInstance(bool first, FileStream? held, Socket? listener, string? socketPath, ILog? log = null)
    {
        _first = first;
        _log = log;
        _lock = held;
        _listener = listener;
        _socketPath = socketPath;
        if (listener is not null) _ = AcceptAsync(listener);
    }

    /// <summary>False when another game holds the folder (this start should end).</summary>
    public bool IsFirst => _first;

    /// <summary>The first game takes the folder, or a later one asks it to show its window (and gets IsFirst false).
    /// A folder that cannot be used at all gives a guard that guards nothing: the game still starts.</summary>
    public static SingleInstance Claim(string folder, ILog log)
    {
        var lockPath = Path.Combine(folder, "running.lock");
        var socketPath = SocketPath(folder);
        FileStream held;
        try
        {
            Directory.CreateDirectory(folder);
            held = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (IOException) when (File.Exists(lockPath))
        {
            AskToShow(socketPath, log);
            return new SingleInstance(false, null, null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"start: cannot check for a game already running ({e.Message}); starting anyway");
            return new SingleInstance(true, null, null, null);
        }
        return new SingleInstance(true, held, Listen(socketPath, log), socketPath, log);
    }

    /// <summary>True once per request from a later start since the last call.</summary>
    public bool TakeShowRequest() => Interlocked.Exchange(ref _showAsked, 0) == 1;

    private static Socket? Listen(string path, ILog log)
    {
        try
        {
            File.Delete(path); // left by a game that crashed: the lock is ours, so no game listens there
            var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Bind(new UnixDomainSocketEndPoint(path));
            socket.Listen(4);
            return socket;
        }
        catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            log.Info($"start: a second start will not be able to bring this window to the front ({e.Message})");
            return null;
        }
    }

    private async Task AcceptAsync(Socket listener)
    {
        var buffer = new byte[16];
        while (true)
        {
            try
            {
                using var client = await listener.AcceptAsync().ConfigureAwait(false);
                var read = await client.ReceiveAsync(buffer, SocketFlags.None).ConfigureAwait(false);
                if (Encoding.ASCII.GetString(buffer, 0, read) != Show) continue;
                _log?.Info("window: the game was started again; bringing this window to the front");
                Interlocked.Exchange(ref _showAsked, 1);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                if (e is ObjectDisposedException) return;
            }
        }
    }

    private static void AskToShow(string path, ILog log)
    {
        var until = DateTime.UtcNow + AskFor;
        while (true)
        {
            try
            {
                using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Connect(new UnixDomainSocketEndPoint(path));
                socket.Send(Encoding.ASCII.GetBytes(Show));
                log.Info("start: Burger Buddies is already running; its window is brought to the front");
                return;
            }
            catch (Exception e) when (e is SocketException or IOException or PlatformNotSupportedException)
            {
                // The first game may still be opening its window: ask again for a moment.
                if (DateTime.UtcNow > until)
                {
                    log.Info("start: Burger Buddies is already running");
                    return;
                }
                Thread.Sleep(100);
            }
        }
    }

    /// <summary>Beside the lock, unless that path is longer than a socket address may be (about 100 bytes): then in
    /// the temp folder, under a name made from the folder's.</summary>
    private static string SocketPath(string folder)
    {
        var beside = Path.Combine(folder, "running.sock");
        if (Encoding.UTF8.GetByteCount(beside) < 100) return beside;
        // FNV-1a: the same name in every process (string hashes differ per process), and no crypto library needed.
        var hash = 14695981039346656037UL;
        foreach (var b in Encoding.UTF8.GetBytes(folder)) hash = (hash ^ b) * 1099511628211UL;
        return Path.Combine(Path.GetTempPath(), $"burgerbuddies-{hash:x16}.sock");
    }

    public void Dispose()
    {
        if (_listener is not null)
        {
            _listener.Dispose();
            try { File.Delete(_socketPath!); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        _lock?.Dispose();
    }
}
