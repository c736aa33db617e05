using BenchmarkDotNet.Attributes;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Bench;

/// <summary>One progress change when the writer is idle (the usual case in play: a flag now and then), so the change
/// has to wake it; <see cref="SaveBench"/> measures changes made faster than the disk takes them.</summary>
[InvocationCount(1)]
public class SaveToIdleWriterBench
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

    [IterationSetup]
    public void WaitForTheWriter() => _store.Flush(TimeSpan.FromSeconds(10));

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Flush(TimeSpan.FromSeconds(10));
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void SetInt() => _store.SetInt("saladButton", ++_value % 2);

    private sealed class Silent : ILog
    {
        public void Debug(string line) { }
        public void Info(string line) { }
        public void Warn(string line) { }
        public void Error(string line) { }
    }
}
