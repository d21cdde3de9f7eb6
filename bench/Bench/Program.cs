/*
 * Runs StartupPairs when the first argument is "startup-pairs"; otherwise BenchmarkDotNet picks
 * benchmarks from the arguments.
 */
using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "startup-pairs") return StartupPairs.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
