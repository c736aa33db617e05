/*
 * Prints the allocation report when --allocations is the sole argument, otherwise hands the
 * arguments to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

namespace BurgerBuddies.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["--allocations"]) AllocationReport.Run(Console.Out);
        else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
