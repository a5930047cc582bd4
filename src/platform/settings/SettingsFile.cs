/*
 * Parses the settings file and flattens each entry to a name and a text, which Settings.Load
 * stores under its own keys. A missing file gives an empty list, while one that is unreadable or
 * malformed ends in a SettingsException.
 */
using System.Text.Json;

namespace Tessaroo.Platform;

/// <summary>Reads settings.json, one flat object, into texts such as the environment would give.</summary>
static class SettingsFile
{
    static readonly JsonDocumentOptions HandWritten =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static List<(string Name, string Text)> Read(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file), HandWritten);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new SettingsException($"{file} must hold one object, such as {{ \"name\": \"value\" }}.");
            // The list is filled before the document is disposed, as its elements cannot be read
            // afterwards. Null entries count as not given.
            return
            [
                .. document.RootElement.EnumerateObject()
                    .Where(entry => entry.Value.ValueKind != JsonValueKind.Null)
                    .Select(entry => (entry.Name, Text(entry.Value, $"\"{entry.Name}\" in {file}"))),
            ];
        }
        catch (Exception problem) when (problem is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both exceptions derive from IOException, so this catch must stay ahead of the next.
            return [];
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException($"{file} cannot be read: {problem.Message}");
        }
        catch (JsonException problem)
        {
            // The parser counts from zero. Its own message is left out, as it can quote the file.
            var place = $"line {problem.LineNumber + 1}, column {problem.BytePositionInLine + 1}";
            throw new SettingsException($"{file} is not valid JSON: see {place}.");
        }
    }

    /// <summary>
    /// A list such as [1, "a"] becomes "1,a", which Settings.Parse splits again.
    /// </summary>
    static string Text(JsonElement value, string origin) => value.ValueKind switch
    {
        JsonValueKind.Object => throw new SettingsException($"The setting {origin} must be a plain value or a list."),
        JsonValueKind.Array => string.Join(',', value.EnumerateArray().Select(item => Text(item, origin))),
        _ => value.ToString(),
    };
}
