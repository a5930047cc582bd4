namespace Tessaroo.Protocol;

/// <summary>What a match's result is worth on the PVP board. The rooms book by these; the game takes them as the
/// defaults of its tuning.</summary>
public static class PvpPoints
{
    public const int Win = 30, Loss = -25, Draw = 10;
}
