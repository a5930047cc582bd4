/*
 * Parses the command line, prints or plays accordingly, and reports the outcome as an exit code: 0
 * normally, 2 for a misused command line, 1 for the listed start, save and settings failures.
 */
using System.Reflection;
using Tessaroo.Desktop;

try
{
    var options = Options.Parse(args);
    if (options.ShowHelp)
        Console.WriteLine(Options.Help);
    else if (options.ShowVersion)
        Console.WriteLine($"Tessaroo {Assembly.GetExecutingAssembly().GetName().Version!.ToString(3)}");
    else
        Launcher.Play(options.DataFolder);
    return 0;
}
catch (UsageException problem)
{
    Console.Error.WriteLine($"{problem.Message} Try --help.");
    return 2;
}
catch (Exception problem) when (problem is StartException or SaveException or SettingsException)
{
    Launcher.Complain(problem.Message);
    return 1;
}
