namespace Tessaroo.Platform;

/// <summary>A settings file or value cannot be understood. The message never holds the value, which may be a secret.</summary>
public sealed class SettingsException(string message) : Exception(message);
