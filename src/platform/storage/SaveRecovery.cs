namespace Tessaroo.Platform;

/// <summary>How a damaged or lost save was replaced.</summary>
/// <param name="FromBackup">False when there was no good backup and the player starts afresh.</param>
/// <param name="SetAside">The files that hold what was found damaged.</param>
public sealed record SaveRecovery(bool FromBackup, IReadOnlyList<string> SetAside);
