namespace Tessaroo.Platform;

/// <summary>The save cannot be used; the message is written for the player.</summary>
public sealed class SaveException(string message, Exception cause) : Exception(message, cause);
