namespace Tessaroo.Workbench;

/// <summary>One game of the sensible player, with the cards left in the pile and what it earned beyond its price.</summary>
public readonly record struct AutoplayResult(Outcome Outcome, int DrawCards, int Tickets, int NetCoins, int Stars = 0);

/// <summary>Has the sensible player try layouts, each game in an engine of its own.</summary>
public static class Autoplay
{
    /// <summary>A challenge is played with the patterns of the stages before the tenth, one for each seed.</summary>
    const int ChallengeStages = 10;

    /// <param name="stage">The player's stage, which sets how kindly the cards fall and how many are dealt.</param>
    public static AutoplayResult Play(LevelConfig level, int stage, int seed, GameMode mode = GameMode.CLASSIC)
    {
        using var game = GameDriver.Dealing(level, new() { Seed = seed }, stage, () =>
        {
            DataManager.Instance.GameMode = mode;
            if (mode != GameMode.CHALLENGE)
                return;
            var season = DataManager.Instance.DataChallenge;
            (season.IndexStage, season.IndexLevel) = (seed % ChallengeStages, seed % DataChallenge.LevelsPerStage);
        }, mode == GameMode.CHALLENGE ? ChallengePlayingManager.Scene : PlayScene.StageScene);
        var outcome = new SensiblePlayer(game).PlayLevel();
        var (left, price) = (game.Desk.DrawCardsCount, DataManager.Instance.PriceToPlay);
        if (outcome != Outcome.Won)
            return new(outcome, left, Tickets: 0, game.Playing.Coin / 2 - price);
        game.RunUntil(() =>
        {
            // A jackpot may lie under the last card.
            game.CollectJackpot();
            return !game.Playing.PopupManager.GetAllowTouch();
        }, awaited: "the victory");
        var starCoins = game.Playing.GetStarNumber() * GameConfig.CoinPerStar;
        return new(outcome, left, game.Playing.StarTicket, game.Playing.Coin + starCoins - price, game.Playing.GetStarNumber());
    }

    /// <summary>The layouts whose resource paths start with a prefix, in order.</summary>
    public static IEnumerable<string> Layouts(string prefix) =>
        Directory.EnumerateFiles(Path.Combine(Assets.Folder, "Levels"), "*.json", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(Assets.Folder, file), null).Replace('\\', '/'))
            .Where(path => path.StartsWith(prefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
}
