/*
 * Covers the change from one challenge season to the next while the server is slow, failing or
 * unreachable, and a computer clock turned back. A function in server.Impostor answers requests in
 * the server's place, often passing them on to server.Answer; setting it to null ends the trouble.
 * OnSecondStage supplies a player with stars on the board, and the tests then compare coins,
 * stars, titles and prices on either side of the trouble.
 */
using System.Net;
using Tessaroo.Home;

namespace Tessaroo.Game.Tests;

// A season's end, with a server that is slow, fails or is not there.
public sealed partial class ChallengeSeasonTests
{
    const int FirstPrize = 300000;

    [Theory]
    [InlineData("slow")]
    [InlineData("failing")]
    public void Past_the_end_the_new_season_opens_at_once_and_its_stars_outlive_the_late_prize(string trouble)
    {
        using var game = OnSecondStage();
        var gate = new TaskCompletionSource();
        // Only the request for the season's result is held up or refused; all others get the real
        // answer, so the new season can open.
        server.Impostor = request => !IsResult(request) ? server.Answer(request)
            : trouble == "slow" ? AfterGate(request)
            : Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable));
        NextSeason(game);
        // Read after the season changed but before the prize arrives, so the prize is the only
        // difference expected at the end.
        var coins = Data.Coin;
        game.EnteringChallenge();
        Assert.Equal(("Challenge 1", "0"), (game.TextOf("TMPTitle"), game.TextOf("TMPTotalStars")));
        game.TapWhenReady("Level (0)");
        Assert.Equal("2,000", game.TextOf("PopupPowerUpChallenge", "tmpPriceToPlay"));
        game.ClosePopups();

        // Two stars won in the new season before the old prize comes; its arrival must not wipe
        // them.
        Data.DataChallenge.SetLevelStar(2, 3);
        OpenBoard(game);
        Assert.Equal(("1", "2"), (game.TextOf("MyIndex", "TMPRank"), game.TextOf("MyIndex", "TMPStar")));
        game.ClosePopups();

        // The slow request is still waiting and only needs its gate opened. The failed one is
        // over, so the home screen has to be entered again.
        if (trouble == "slow")
            gate.SetResult();
        else
        {
            server.Impostor = null;
            ReenterPastTheDailyGift(game);
        }
        game.ClaimRewards();
        game.AwaitChallengePanel();
        Assert.Equal((coins + FirstPrize, 2), (Data.Coin, Data.DataChallenge.GetTotalStars()));
        Assert.Equal("2", game.TextOf("TMPTotalStars"));

        async Task<HttpResponseMessage> AfterGate(HttpRequestMessage request)
        {
            await gate.Task;
            return await server.Answer(request);
        }
    }

    [Fact]
    public void A_level_offered_before_the_end_is_not_charged_after_it_and_a_resume_brings_the_new_season()
    {
        using var game = OnSecondStage();
        var coins = Data.Coin;
        game.TapWhenReady("Level (0)");
        // The second stage costs 2,250; the new season opens at the first stage's 2,000.
        Assert.Equal("2,250", game.TextOf("PopupPowerUpChallenge", "tmpPriceToPlay"));

        // The server is out of reach, and its window ends while the popup is open.
        server.Impostor = _ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable));
        game.Clock.Advance(TimeSpan.FromDays(7));
        game.TapWhenReady("PopupPowerUpChallenge", "btnNext");
        game.Run(3);
        Assert.Equal((coins, "Home"), (Data.Coin, game.Scene));
        Assert.False(game.Shows("PopupPowerUpChallenge"));
        // With no answer from the server the old season stays on show, its countdown stopped at
        // zero.
        Assert.Equal(("Challenge 2", "00m:00s"), (game.TextOf("TMPTitle"), game.TextOf("Container-Challenge", "TMPRemainingTime")));

        server.Impostor = null;
        // Pausing and resuming is what makes the game ask the server again, now that it answers.
        game.Engine.SetPaused(true);
        game.Engine.SetPaused(false);
        game.ClaimRewards();
        game.AwaitChallengePanel();
        Assert.Equal((coins + FirstPrize, "Challenge 1", "0"), (Data.Coin, game.TextOf("TMPTitle"), game.TextOf("TMPTotalStars")));
    }

    [Fact]
    public void Stars_the_board_refused_or_never_heard_of_are_sent_again_until_it_has_them()
    {
        using var game = Online.Challenger().EnteringChallenge();
        // Only posts fail; reading the board still works.
        server.Impostor = request => request.Method == HttpMethod.Post
            ? Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable))
            : server.Answer(request);
        Data.DataChallenge.SetLevelStar(3, 5);
        game.Run(2);
        // This task never completes, so the post is neither accepted nor refused. The stars must
        // be kept as unposted in this case too.
        server.Impostor = request => request.Method == HttpMethod.Post
            ? new TaskCompletionSource<HttpResponseMessage>().Task
            : server.Answer(request);
        Data.DataChallenge.SetLevelStar(3, 5);
        game.Run(2);
        Assert.True(KePrefs.HasKey(PreferencesKey.UNPOSTED_CHALLENGE_STARS));

        // The unanswered post runs out of time; the next home screen tries again.
        game.Run(31);
        server.Impostor = null;
        Reopen(game);
        game.EnteringChallenge();
        OpenBoard(game);
        Assert.Equal("3", game.TextOf("MyIndex", "TMPStar"));
        Assert.False(KePrefs.HasKey(PreferencesKey.UNPOSTED_CHALLENGE_STARS));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-8)]
    [InlineData(-365)]
    public void A_clock_turned_back_past_the_seasons_start_keeps_its_stars_price_and_countdown(int days)
    {
        // One save object serves both games, so the second finds what the first stored. The first
        // is disposed before the second starts.
        var save = Preferences.InMemory();
        string remaining;
        using (var first = (Online with { OpenSave = () => save }).Challenger().EnteringChallenge())
        {
            Data.DataChallenge.SetLevelStar(3, 5);
            first.Run(1);
            remaining = first.TextOf("Container-Challenge", "TMPRemainingTime");
        }

        var turnedBack = Online with { OpenSave = () => save, Start = Online.Start.AddDays(days) };
        using var game = turnedBack.Challenger().EnteringChallenge();
        Assert.Equal(("3", "Challenge 1"), (game.TextOf("TMPTotalStars"), game.TextOf("TMPTitle")));
        // The server's time, not the computer's.
        Assert.Equal(remaining, game.TextOf("Container-Challenge", "TMPRemainingTime"));
        var coins = Data.Coin;
        // The price is still the first stage's 2,000, taken from the balance read just before.
        game.StartingChallenge(1);
        Assert.Equal(coins - 2000, Data.Coin);
    }

    /// <summary>A winner of the running season's first stage, looking at its second; the board has the stars.</summary>
    GameDriver OnSecondStage()
    {
        var game = Online.Challenger(arrange: () =>
        {
            // Three stars in every level complete the first stage; the stage index counts from
            // zero, so 1 is the second.
            ChallengeDriving.PassLevels([.. Enumerable.Repeat(3, DataChallenge.LevelsPerStage)]);
            Data.DataChallenge.IndexStage = 1;
            Data.DataChallenge.Save();
        }).EnteringChallenge();
        // Set after entering the challenge, and followed by a second of play, so that the stars
        // reach the board.
        Data.DataChallenge.SetLevelStar(3, 5);
        game.Run(1);
        return game;
    }

    static bool IsResult(HttpRequestMessage request) => request.RequestUri!.AbsolutePath.Contains("top_challenge_ret");
}
