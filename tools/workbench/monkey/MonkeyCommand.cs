namespace Tessaroo.Workbench;

/// <summary>Lets monkeys loose, one per seed, on all cores.</summary>
sealed class MonkeyCommand : ICommand
{
    public string Name => "monkey";

    public string Usage => "[--seed S] [--seeds COUNT] [--minutes M] [--stage N]";

    public bool Run(Arguments arguments)
    {
        var seeds = Enumerable.Range(arguments.Number("--seed", 1), arguments.Number("--seeds", 1));
        var length = TimeSpan.FromMinutes(arguments.Number("--minutes", 10));
        var stage = arguments.Number("--stage", 1) - 1;
        if (arguments.Rest().Count > 0 || stage is < 0 or >= 24)
            throw new UsageException("The stage is 1 to 24, and there are no other words.");
        return seeds.AsParallel().Count(seed => !Survives(seed, stage, length)) == 0;
    }

    static bool Survives(int seed, int stage, TimeSpan length)
    {
        try
        {
            Console.WriteLine($"seed {seed}: nothing found in {string.Join(' ', Monkey.Play(seed, stage, length))}");
            return true;
        }
        catch (GameFailure failure)
        {
            Console.WriteLine($"seed {seed}: FOUND {failure.Message}");
            return false;
        }
    }
}
