/*
 * Answers the game's questions from properties that a test can set, and turns its requests into
 * state to read back afterwards, without touching the real browser, clipboard or process.
 */
using System.Globalization;

namespace Tessaroo.Platform;

/// <summary>A host without a machine behind it, for tests and tools: it records what the game asks for.</summary>
public sealed class HeadlessHost : IHost
{
    public CultureInfo SystemLanguage { get; set; } = CultureInfo.GetCultureInfo("en");

    public bool IsAccelerated { get; set; } = true;

    public bool IsNetworkReachable { get; set; } = true;

    public List<string> OpenedUrls { get; } = [];

    public string? Clipboard { get; private set; }

    public bool IsTakingText { get; private set; }

    /// <summary>
    /// Nothing sets this back to false, so a second run needs a new host.
    /// </summary>
    public bool HasQuit { get; private set; }

    public bool OpenUrl(string address)
    {
        // A "file:" address returns false and leaves no entry; an accepted one is added at each
        // call, repeats included.
        if (!IHost.IsWebAddress(address, out _))
            return false;
        OpenedUrls.Add(address);
        return true;
    }

    public void SetClipboard(string text) => Clipboard = text;

    public void StartTextInput() => IsTakingText = true;

    public void StopTextInput() => IsTakingText = false;

    public void Quit() => HasQuit = true;
}
