using System.Globalization;

namespace Bench;

/// <summary>
/// `startup-pairs`: the game's window and another program started in turn, A B A B …, each timed from
/// outside to its first frame on screen and to its exit, with the ratio A/B pair by pair, so that a
/// machine whose speed drifts still compares like with like. B is the bare window unless `--vs` names
/// another build of the game (before against after).
/// </summary>
public static class StartupPairs
{
    public static int Run(string[] args)
    {
        var pairs = 20;
        string? app = null, vs = null;
        for (var i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException(args[i] + " needs a value");
            switch (args[i])
            {
                case "--pairs": pairs = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--app": app = Path.GetFullPath(Next()); break;
                case "--vs": vs = Path.GetFullPath(Next()); break;
                default:
                    Console.Error.WriteLine("Usage: startup-pairs [--pairs N] [--app GAME] [--vs GAME]   (B is the bare window without --vs)");
                    return 2;
            }
        }
        using var runner = StartupRunner.Start(app);
        var a = runner.App;
        var b = vs ?? runner.Bare;
        if (vs != null) runner.Launch(vs, "--frames", "700").Finish();
        string[] ArgsOf(string f) => f == runner.Bare ? Array.Empty<string>() : new[] { "--frames", "1" };
        var load = File.ReadAllText("/proc/loadavg").Trim();
        // One of each, not counted.
        runner.Launch(a, ArgsOf(a)).Finish();
        runner.Launch(b, ArgsOf(b)).Finish();
        var ra = new List<StartupRunner.Running>();
        var rb = new List<StartupRunner.Running>();
        for (var i = 0; i < pairs; i++)
        {
            ra.Add(runner.Launch(a, ArgsOf(a)).Finish());
            rb.Add(runner.Launch(b, ArgsOf(b)).Finish());
        }
        Console.WriteLine($"A: {a}");
        Console.WriteLine($"B: {b}");
        Console.WriteLine($"{pairs} pairs; load average before: {load}; after: {File.ReadAllText("/proc/loadavg").Trim()}");
        Console.WriteLine("figure              A median (min–max)        B median (min–max)        A/B median (min–max)");
        Row("first frame, ms", ra.Select(r => r.FirstFrame.TotalMilliseconds).ToArray(), rb.Select(r => r.FirstFrame.TotalMilliseconds).ToArray());
        Row("exit, ms", ra.Select(r => r.Exit.TotalMilliseconds).ToArray(), rb.Select(r => r.Exit.TotalMilliseconds).ToArray());
        Row("cpu, ms", ra.Select(r => r.Cpu.TotalMilliseconds).ToArray(), rb.Select(r => r.Cpu.TotalMilliseconds).ToArray());
        return 0;
    }

    private static void Row(string name, double[] a, double[] b)
    {
        var ratios = a.Zip(b, (x, y) => x / y).ToArray();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-20}{Median(a),6:F0} ({a.Min():F0}–{a.Max():F0}){"",8}{Median(b),6:F0} ({b.Min():F0}–{b.Max():F0}){"",8}{Median(ratios):F2} ({ratios.Min():F2}–{ratios.Max():F2})"));
    }

    private static double Median(double[] v)
    {
        var s = v.Order().ToArray();
        return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }
}
