/*
 * Checks the saved state of the challenge and the card patterns it asks for, without a server or a
 * played level. Tests change the season through its setters, which write it to the preferences,
 * and compare it with what DataChallenge.Load reads back. Load also has to replace a stored season
 * that could not be played.
 */
namespace Tessaroo.Game.Tests;

public sealed class ChallengeDataTests : IDisposable
{
    readonly GameDriver game = GameDriver.Bare();

    static DataChallenge Season => DataManager.Instance.DataChallenge;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_season_uses_every_layout_once_and_reads_back_as_it_was_saved()
    {
        // Setting the bonus makes the season save itself, so the stored text below exists.
        Season.SetCollectBonus(true);
        var layouts = Season.StageChallenges.SelectMany(stage => stage.Levels).Select(level => level.ResourceLevelId);
        Assert.Equal(Enumerable.Range(0, 280), layouts.Order());
        Assert.StartsWith(
            """{"IndexStage":0,"IndexLevel":0,"StageChallenges":[{"RequireStar":33,"IsCollectedTreasure":false,""",
            KePrefs.GetString(PreferencesKey.DATA_CHALLENGE));
        Assert.Equal(Json.Write(Season), Json.Write(DataChallenge.Load()));
    }

    [Fact]
    public void A_replay_keeps_the_best_stars_and_shows_only_the_gain()
    {
        Season.SetLevelStar(1, 0);
        var before = Season.CurrentLevel;
        Season.SetLevelStar(3, 0);
        Season.SetLevelStar(2, 0);
        // The first result stays at 1 in the level held from before, the best becomes 3, and the
        // gain is 3 - 1 = 2. The later replay with two stars changes neither total nor gain.
        Assert.Equal((1, 3, 2), (before.CompletedStar, DataChallenge.Load().GetTotalStars(), CacheReward.Instance.StarChallenge));
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void A_stage_is_passed_only_with_enough_stars(int starsPerLevel, int reached)
    {
        // The season's own index is the loop counter, because SetLevelStar writes to the current
        // level.
        for (Season.IndexLevel = 0; Season.IndexLevel < DataChallenge.LevelsPerStage; Season.IndexLevel++)
            Season.SetLevelStar(starsPerLevel, 0);
        // Stage 5 lies beyond what was earned, so ReachLastStage has to come back to the last
        // stage that the stars open.
        Season.IndexStage = 5;
        Season.ReachLastStage();
        Assert.Equal(reached, Season.IndexStage);
    }

    [Theory]
    [InlineData("\"Levels\":[", "\"Levels\":null,\"x\":[")]
    [InlineData("\"ResourceLevelId\":", "\"ResourceLevelId\":-1")]
    [InlineData("\"cards\":[", "\"x\":[")]
    public void A_season_that_cannot_be_played_is_replaced(string sound, string damaged)
    {
        Season.SetLevelStar(3, 0);
        // The replacement damages every match: an id such as 5 becomes -15, and a renamed array
        // leaves its property missing.
        KePrefs.SetString(PreferencesKey.DATA_CHALLENGE, Json.Write(Season).Replace(sound, damaged));
        Assert.Equal(0, DataChallenge.Load().GetTotalStars());
    }

    [Fact]
    public void A_run_of_values_goes_round_the_ring()
    {
        var run = ChallengeUtils.GetRandomCombo(ChallengeUtils.COLOR_LOBBY, 3);
        Assert.Equal([ChallengeValue.QUEEN, ChallengeValue.KING, ChallengeValue.ACE], run.cards.Select(card => card.Value));
        Assert.Equal(2.25f, ChallengeUtils.GetStreakPoint(run));
        var redrawn = Enumerable.Range(0, 200).Select(_ => ChallengeUtils.GetNewStreakRandom(run).cards).ToList();
        Assert.Equal(13, redrawn.DistinctBy(cards => cards[0].Value).Count());
        // Values wrap at 13, so a run that starts at 12 has 1 as its third value.
        Assert.All(redrawn, cards => Assert.Equal(((int)cards[0].Value + 2) % 13, (int)cards[2].Value));
        Assert.All(redrawn, cards => Assert.Equal(run.cards[0].Suit, cards[0].Suit));
    }
}
