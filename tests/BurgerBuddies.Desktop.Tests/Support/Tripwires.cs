using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace BurgerBuddies.Desktop.Tests.Support;

/// <summary>What a sprite must never reach: an HTTP server on 127.0.0.1 that records every connection (and answers 404
/// at once, so nothing waits on it), and canary files that are FIFOs, so any open of them is seen (a writer waiting on
/// each is let through by the open). Both stop when disposed.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class Tripwires : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<string> _requests = new();
    private readonly ConcurrentQueue<string> _opens = new();
    private readonly TempDir _dir = new();
    private readonly List<Thread> _threads = [];
    private volatile bool _stopping;

    public Tripwires()
    {
        _listener.Start();
        Start(Serve);
        foreach (var name in (string[])["canary.svg", "canary.png"])
        {
            var path = Path.Combine(_dir.Path, name);
            FileTraps.MakeFifo(path);
            Start(() => Watch(path));
        }
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;
    public string Http => $"http://127.0.0.1:{Port}";
    public string CanaryFolder => _dir.Path;

    /// <summary>Every request line the server got, and every canary opened.</summary>
    public IReadOnlyCollection<string> Requests => _requests;
    public IReadOnlyCollection<string> Opens => _opens;

    private void Start(ThreadStart work)
    {
        var thread = new Thread(work) { IsBackground = true };
        thread.Start();
        _threads.Add(thread);
    }

    private void Serve()
    {
        while (!_stopping)
        {
            TcpClient client;
            try { client = _listener.AcceptTcpClient(); }
            catch (SocketException) { return; }
            catch (ObjectDisposedException) { return; }
            using (client)
            {
                if (_stopping) return;
                client.ReceiveTimeout = 2000;
                var stream = client.GetStream();
                var buffer = new byte[4096];
                int read;
                try { read = stream.Read(buffer); }
                catch (IOException) { read = 0; }
                var text = Encoding.ASCII.GetString(buffer, 0, read);
                _requests.Enqueue(text.Split('\n')[0].Trim() is { Length: > 0 } line ? line : "(a connection)");
                try { stream.Write("HTTP/1.0 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"u8); }
                catch (IOException) { /* the client went */ }
            }
        }
    }

    private void Watch(string fifo)
    {
        while (!_stopping)
        {
            try
            {
                // Waits until something opens the FIFO to read it.
                using var writer = new FileStream(fifo, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
                if (_stopping) return;
                _opens.Enqueue(fifo);
                writer.Write("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"/>"""u8);
            }
            catch (IOException) { /* the reader went */ }
        }
    }

    public void Dispose()
    {
        _stopping = true;
        _listener.Stop();
        // Open each canary once ourselves, so a writer still waiting on it returns and sees the stop.
        foreach (var fifo in Directory.GetFiles(_dir.Path))
        {
            // Read-write never waits for the other end (Linux), and counts as the reader a waiting writer wants.
            try { using var release = new FileStream(fifo, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite); }
            catch (IOException) { }
        }
        foreach (var t in _threads) t.Join(TimeSpan.FromSeconds(5));
        _dir.Dispose();
    }
}
