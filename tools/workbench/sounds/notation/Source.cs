namespace Tessaroo.Workbench.Sounds;

/// <summary>The text of one sound: a heading, <c>[resource path] settings</c>, and the statements under it.</summary>
sealed record Source(string Path, Statement Heading, List<Statement> Body)
{
    public static List<Source> Parse(string file, IEnumerable<string> lines)
    {
        var sources = new List<Source>();
        foreach (var (index, line) in lines.Index())
        {
            // A comment's "#" stands apart; a sharp's does not.
            var text = $" {line} ".Split(" # ")[0].Trim();
            var place = $"{file}:{index + 1}";
            if (text.Length == 0)
                continue;
            if (text.StartsWith('[') && text[1..].Split(']') is [var path, var settings])
                sources.Add(new(path, new(place, settings), []));
            else if (sources.Count > 0)
                sources[^1].Body.Add(new(place, text));
            else
                throw new FormatException($"{place}: a [resource path] must come first.");
        }
        return sources;
    }
}
