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

        /// <summary>What the bets pay at the end: the pot to the winner, the bet back on a draw.</summary>
        public int PayOf(int bet, int pot) => result switch
        {
            MatchResult.Win => pot,
            MatchResult.Draw => bet,
            _ => 0,
        };

        /// <summary>What the bets did to a player's coins, as the result shows it: paid out, or the bet given up.</summary>
        public int ShareOf(int bet, int pot) => result == MatchResult.Loss ? -bet : result.PayOf(bet, pot);

        /// <summary>The other player's result.</summary>
        public MatchResult Opposite => result switch
        {
            MatchResult.Win => MatchResult.Loss,
            MatchResult.Loss => MatchResult.Win,
            _ => MatchResult.Draw,
        };
    }
}
