/*
 * Checks that Options.Parse accepts the data folder as a separate word or after an equals sign,
 * splitting at the first one only, and that a UsageException names the mistake.
 */
namespace Tessaroo.Desktop.Tests;

public sealed class OptionsTests
{
    [Theory]
    [InlineData("--data-dir", "a=b")]
    [InlineData("--data-dir=a=b")]
    public void The_data_folder_is_given_in_either_form(params string[] words) =>
        Assert.Equal(Path.GetFullPath("a=b"), Options.Parse(words).DataFolder);

    /// <summary>
    /// Each line is split at spaces. An option that follows --data-dir is not taken for its folder.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "\"--frobnicate\"")]
    [InlineData("--help stray", "\"stray\"")]
    [InlineData("--data-dir", "needs a folder")]
    [InlineData("--data-dir=", "needs a folder")]
    [InlineData("--data-dir --version", "needs a folder")]
    public void A_mistake_is_named(string line, string expected) =>
        Assert.Contains(expected, Assert.Throws<UsageException>(() => Options.Parse(line.Split(' '))).Message);
}
