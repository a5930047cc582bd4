/*
 * Turns the command line into an immutable Options record, starting from the defaults and
 * replacing one value per recognised option. Anything unreadable throws UsageException, which the
 * program's entry point turns into a message and an exit code.
 */
namespace Tessaroo.Desktop;

/// <summary>The command line cannot be understood.</summary>
sealed class UsageException(string message) : Exception(message);

/// <summary>What the command line asks for.</summary>
sealed record Options(string DataFolder, bool ShowHelp = false, bool ShowVersion = false)
{
    public static string Help => $"""
        Usage: Tessaroo [OPTION]...

          --data-dir DIR  Keep the save, the logs and {Settings.FileName} in DIR
                          (default: {DefaultDataFolder})
          --version       Print the version
          --help          Print this text

        Settings come from {Settings.FileName} and from TESSAROO_* environment variables. F11 toggles full screen.
        """;

    /// <summary>
    /// DoNotVerify gives the path even if the folder does not exist yet.
    /// </summary>
    static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tessaroo");

    public static Options Parse(ReadOnlySpan<string> words)
    {
        var options = new Options(DefaultDataFolder);
        // Splitting stops at the first equals sign, so --data-dir=a=b yields a=b. Without one, the
        // next word is consumed by advancing i.
        for (var i = 0; i < words.Length; i++)
            options = words[i].Split('=', 2) switch
            {
                ["--help" or "-h"] => options with { ShowHelp = true },
                ["--version"] => options with { ShowVersion = true },
                ["--data-dir", var folder] => options with { DataFolder = Folder(folder) },
                ["--data-dir"] => options with { DataFolder = Folder(++i < words.Length ? words[i] : "") },
                _ => throw new UsageException($"Unknown option \"{words[i]}\"."),
            };
        return options;
    }

    /// <summary>
    /// A word starting with -- counts as a forgotten folder, so --data-dir --help fails. Relative
    /// folders are resolved against the current directory.
    /// </summary>
    static string Folder(string word) =>
        string.IsNullOrWhiteSpace(word) || word.StartsWith("--", StringComparison.Ordinal)
            ? throw new UsageException("--data-dir needs a folder.")
            : Path.GetFullPath(word);
}
