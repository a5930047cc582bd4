/*
 * Answers the engine's questions about the player's machine through SDL and .NET, and hands text
 * input on to the window. Quitting is only a request: the flag set here is tested by GameLoop.Run
 * before its next event or frame.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using static SDL.SDL3;

namespace Tessaroo.Desktop;

/// <summary>The player's computer, as the game sees it.</summary>
sealed class DesktopHost(GameWindow window) : IHost
{
    Task networkCheck = Task.CompletedTask;
    volatile bool hasNetwork = true;

    public CultureInfo SystemLanguage { get; } = CultureInfo.CurrentUICulture;

    public bool IsAccelerated => window.IsAccelerated;

    /// <summary>The last answer of the system, which is asked again off the frame's path.</summary>
    public bool IsNetworkReachable
    {
        get
        {
            // A read while a check is pending starts no other and returns the previous answer,
            // which is true until a first check ends.
            if (networkCheck.IsCompleted)
                networkCheck = Task.Run(() => hasNetwork = NetworkInterface.GetIsNetworkAvailable());
            return hasNetwork;
        }
    }

    public bool WantsToQuit { get; private set; }

    public bool OpenUrl(string address) => IHost.IsWebAddress(address, out var page) && SDL_OpenURL(page.AbsoluteUri);

    public void SetClipboard(string text) => SDL_SetClipboardText(text);

    public void StartTextInput() => window.TakeText(true);

    public void StopTextInput() => window.TakeText(false);

    public void Quit() => WantsToQuit = true;
}
