namespace Tessaroo.Platform;

/// <summary>What one copy of the save holds, and how many writes made it.</summary>
sealed record StoredValues(Dictionary<string, StoredValue> Values, int Generation);
