using System.Text;

namespace Tessaroo.Server;

/// <summary>Makes a name that one player chose fit to be handed to others.</summary>
static class PlayerNames
{
    const int MaxLength = 40;

    public static string Tidy(string name) =>
        string.Concat(name.EnumerateRunes().Where(letter => !Rune.IsControl(letter)).Take(MaxLength)).Trim();
}
