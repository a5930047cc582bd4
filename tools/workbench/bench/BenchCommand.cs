using System.Diagnostics;
using System.Globalization;

namespace Tessaroo.Workbench;

/// <summary>Prints every figure, or those of the benchmark whose name starts with the given word.</summary>
sealed class BenchCommand : ICommand
{
    public string Name => "bench";

    public string Usage => "[BENCHMARK]";

    public bool Run(Arguments arguments)
    {
        var benchmarks = Discover.All<IBenchmark>();
        if (arguments.Rest() is not [var word])
            return benchmarks.Count(benchmark => !RunsAlone(benchmark)) == 0;

        var wanted = benchmarks.FirstOrDefault(benchmark =>
            benchmark.GetType().Name.StartsWith(word, StringComparison.OrdinalIgnoreCase))
            ?? throw new UsageException("No benchmark's name starts like that.");
        foreach (var (name, value) in wanted.Measure())
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##}"));
        return true;
    }

    // In a process of its own, so that none inherits another's memory or warm code.
    bool RunsAlone(IBenchmark benchmark)
    {
        using var child = Process.Start(Path.Combine(AppContext.BaseDirectory, "Tessaroo.Workbench"),
            [Name, benchmark.GetType().Name]);
        child.WaitForExit();
        return child.ExitCode == 0;
    }
}
