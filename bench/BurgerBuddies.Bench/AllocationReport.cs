namespace BurgerBuddies.Bench;

/// <summary>`-- --allocations`: bytes allocated per frame on every screen of the game and in the busy frame, measured
/// on this thread over many frames; a quick check that needs none of BenchmarkDotNet's runs.</summary>
public static class AllocationReport
{
    private const int Frames = 1200;

    public static void Run(TextWriter output)
    {
        output.WriteLine("| screen | bytes per frame |");
        output.WriteLine("|---|---|");
        foreach (var screen in GameContent.Screens())
        {
            var host = GameContent.Settled(screen);
            output.WriteLine($"| {screen} | {PerFrame(host.Step):0.##} |");
        }
        var busy = new FrameBench();
        busy.Setup();
        output.WriteLine($"| FrameBench (busy screen built in code) | {PerFrame(busy.Step):0.##} |");
    }

    private static double PerFrame(Action frame)
    {
        for (var i = 0; i < 60; i++) frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++) frame();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
    }
}
