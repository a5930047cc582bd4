using System.Globalization;

namespace Tessaroo.Workbench;

/// <summary>Prints every figure, or those of the benchmarks whose names start with the given words.</summary>
sealed class BenchCommand : ICommand
{
    public string Name => "bench";

    public string Usage => "[BENCHMARK…]";

    public bool Run(Arguments arguments)
    {
        var wanted = arguments.Rest();
        var benchmarks = Discover.All<IBenchmark>().Where(benchmark =>
            wanted.Count == 0 || wanted.Any(word => benchmark.GetType().Name.StartsWith(word, StringComparison.OrdinalIgnoreCase))).ToList();
        if (benchmarks.Count == 0)
            throw new UsageException("No benchmark's name starts like that.");
        foreach (var (name, value) in benchmarks.SelectMany(benchmark => benchmark.Measure()))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##}"));
        return true;
    }
}
