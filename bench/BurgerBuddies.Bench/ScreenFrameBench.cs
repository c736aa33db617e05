using BenchmarkDotNet.Attributes;
using BurgerBuddies.Engine.Hosting;

namespace BurgerBuddies.Bench;

/// <summary>One frame of each real screen of the game in steady state (ten seconds in, nobody touching it).
/// Allocated should read 0 B for every screen.</summary>
[MemoryDiagnoser]
public class ScreenFrameBench
{
    private HeadlessHost _host = null!;

    [ParamsSource(nameof(Screens))]
    public string Screen { get; set; } = "MAINMENU";

    public static IEnumerable<string> Screens() => GameContent.Screens();

    [GlobalSetup]
    public void Setup() => _host = GameContent.Settled(Screen);

    [Benchmark]
    public void Frame() => _host.Step();
}
