namespace Tessaroo.Protocol;

/// <summary>The running season's window and the server's clock, in epoch seconds; negative when no season runs.</summary>
public sealed class TournamentChallenge
{
    public double startEpochTime;
    public double endEpochTime;
    public bool hasResult;
    public double currentEpochTime;
}
