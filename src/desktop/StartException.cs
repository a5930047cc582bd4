namespace Tessaroo.Desktop;

/// <summary>The game cannot run here; the message is one line for the player.</summary>
public sealed class StartException(string message) : Exception(message);
