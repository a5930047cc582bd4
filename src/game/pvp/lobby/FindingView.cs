/*
 * Drives the nodes of the matchmaking screen, which PanelPVP shows, hides and feeds with players.
 * ShowPlayer fills the own seat, ShowSearching empties the other and animates the title,
 * ShowOpponent fills it, and CountDown takes over the title until the match begins. Both title
 * animations run as routines on the one label and are swapped through Retitle.
 */
namespace Tessaroo.Pvp;

/// <summary>The search as the player sees it: two seats, the stake, and a title that waits or counts down.</summary>
sealed class FindingView(Node root)
{
    const float HalfSecond = 0.5f;
    const int MostDots = 3;

    /// <summary>
    /// The parts of the opponent's seat that are hidden while nobody sits there; the loading
    /// indicator is shown in their stead.
    /// </summary>
    static readonly string[] Particulars = ["Avatar", "imgRank", "TMPName", "TMPRank", "TMPBet"];

    readonly Node mine = root.FindDeepChilds("Player1");
    readonly Node theirs = root.FindDeepChilds("Player2");
    readonly Node versus = root.FindDeepChilds("ImageVS");
    readonly Label tmpFindingTitle = root.FindDeepChilds<Label>("TMPTitle");
    readonly Label tmpBetMin = root.FindDeepChilds<Label>("TMPBetMin");

    public Node Root => root;
    public Image imgPlayerAvatar => mine.FindDeepChilds<Image>("imgAvatar");
    public Image imgOpponentAvatar => theirs.FindDeepChilds<Image>("imgAvatar");

    public void ShowPlayer(TessarooPlayer player)
    {
        Fill(mine, player);
        ShowStake(player.coin);
    }

    public void ShowOpponent(TessarooPlayer opponent, int ownBet)
    {
        SetOpponentShown(true);
        Fill(theirs, opponent);
        // The match is played for the lower bet: with 500 against 200 the stake reads 200.
        // ShowPlayer has shown the player's own bet until now.
        ShowStake(Math.Min(ownBet, opponent.coin));
        versus.DOScale(5, 1).SetDuration(0.45f).Play();
        versus.DOColorImage(Colour.White.WithAlpha(0), Colour.White).SetDuration(0.5f).Play();
    }

    public void ShowSearching()
    {
        SetOpponentShown(false);
        Retitle(Searching());
    }

    /// <summary>Any other title calls the countdown off, and so does hiding the view.</summary>
    public void CountDown(int startAfter, Action done) => Retitle(StartCountdown.Counting(tmpFindingTitle, startAfter, done));

    static void Fill(Node seat, TessarooPlayer player)
    {
        // The labels interpret tags, as the bet below shows, so the name goes through
        // Markup.Literal first.
        seat.FindDeepChilds<Label>("TMPName").Text = Markup.Literal(player.name);
        seat.FindDeepChilds<Label>("TMPBet").SetString("{0:N0}<size=60><sprite=0></size>", player.coin);
        seat.FindDeepChilds<Label>("TMPRank").Text = Leagues.NameOf(player.score);
        seat.FindDeepChilds<Image>("imgRank").ShowLeagueOf(player.score);
    }

    void ShowStake(int coins) =>
        tmpBetMin.SetString("{0} {1:N0}<size=90><sprite=0></size>", "pvp_text_bet".GetLocalizeText(), coins);

    void SetOpponentShown(bool shown)
    {
        theirs.FindDeepChilds("LoadingIndicator").SetActive(!shown);
        versus.SetActive(shown);
        foreach (var part in Particulars)
            theirs.FindDeepChilds(part).SetActive(shown);
    }

    void Retitle(IEnumerator<Wait> animation)
    {
        // Both animations write to this label, so the running one has to stop before the next
        // begins, or they would overwrite each other.
        tmpFindingTitle.StopRoutines();
        tmpFindingTitle.Run(animation);
    }

    IEnumerator<Wait> Searching()
    {
        // Runs from no dots to three and starts over, a step each half second. The loop has no end
        // of its own: it lasts until the routine is stopped.
        for (var dots = 0; ; dots = (dots + 1) % (MostDots + 1))
        {
            tmpFindingTitle.Text = "pvp_text_searching".GetLocalizeText() + new string('.', dots);
            yield return Wait.Seconds(HalfSecond);
        }
    }
}
