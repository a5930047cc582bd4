using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tessaroo.Platform;

/// <summary>What the game asks of the machine around it.</summary>
public interface IHost
{
    /// <summary>The language that the player's system is set to.</summary>
    CultureInfo SystemLanguage { get; }

    /// <summary>False when frames are drawn on the CPU, where costly effects are better left out.</summary>
    bool IsAccelerated { get; }

    bool IsNetworkReachable { get; }

    /// <summary>Opens an http or https address in the browser.</summary>
    /// <returns>False for any other address, and when no browser could be started.</returns>
    bool OpenUrl(string address);

    void SetClipboard(string text);

    /// <summary>Typed text is delivered from now until <see cref="StopTextInput"/>.</summary>
    void StartTextInput();

    void StopTextInput();

    /// <summary>Ends the game after this frame.</summary>
    void Quit();

    /// <summary>Only these may be opened: any other scheme could start a program.</summary>
    static bool IsWebAddress(string address, [NotNullWhen(true)] out Uri? page) =>
        Uri.TryCreate(address, UriKind.Absolute, out page) && page.Scheme is "http" or "https";
}
