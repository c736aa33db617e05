using BenchmarkDotNet.Attributes;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Bench;

/// <summary>What one progress change costs the thread that makes it (the frame thread in the game), on a real
/// file in the system's temp folder.</summary>
[MemoryDiagnoser]
public class SaveBench
{
    private string _folder = "";
    private JsonFilePreferences _store = null!;
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "bb-savebench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _store = new JsonFilePreferences(Path.Combine(_folder, "preferences.json"), new Silent());
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void SetInt() => _store.SetInt("musicVolume", ++_value % 101);

    private sealed class Silent : ILog
    {
        public void Debug(string line) { }
        public void Info(string line) { }
        public void Warn(string line) { }
        public void Error(string line) { }
    }
}
