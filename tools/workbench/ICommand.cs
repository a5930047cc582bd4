namespace Tessaroo.Workbench;

/// <summary>One workbench command. Implementing this is all it takes to be listed.</summary>
interface ICommand
{
    string Name { get; }

    string Usage { get; }

    /// <returns>False when the command found something wrong.</returns>
    bool Run(Arguments arguments);

    static ICommand[] All() => [.. Discover.All<ICommand>().OrderBy(command => command.Name)];
}
