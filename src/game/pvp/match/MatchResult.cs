namespace Tessaroo.Pvp;

/// <summary>How a match ended for one of its players.</summary>
public enum MatchResult { Win, Draw, Loss }

/// <summary>What a result means for the season's record.</summary>
public static class MatchResults
{
    extension(MatchResult result)
    {
        public int Points => result switch
        {
            MatchResult.Win => GameConfig.PVPWinScore,
            MatchResult.Loss => GameConfig.PVPLoseScore,
            _ => GameConfig.PVPDrawScore,
        };

        public int Wins => result == MatchResult.Win ? 1 : 0;

        public int Losses => result == MatchResult.Loss ? 1 : 0;

        /// <summary>The other player's result.</summary>
        public MatchResult Opposite => result switch
        {
            MatchResult.Win => MatchResult.Loss,
            MatchResult.Loss => MatchResult.Win,
            _ => MatchResult.Draw,
        };
    }
}
