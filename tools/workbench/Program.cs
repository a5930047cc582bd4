/*
 * Picks the command named by the first word and turns its outcome into an exit code: 0 for
 * success, 1 for something found wrong, 2 for misuse.
 */
using Tessaroo.Workbench;

var commands = ICommand.All();
if (args.Length == 0 || commands.FirstOrDefault(c => c.Name == args[0]) is not { } command)
{
    Console.Error.WriteLine("Usage: workbench COMMAND");
    foreach (var known in commands)
        Console.Error.WriteLine($"  {known.Name} {known.Usage}");
    return 2;
}

try
{
    return command.Run(new Arguments(args[1..])) ? 0 : 1;
}
catch (UsageException problem)
{
    Console.Error.WriteLine($"{problem.Message}\nUsage: workbench {command.Name} {command.Usage}");
    return 2;
}
