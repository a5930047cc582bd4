namespace Tessaroo.Board;

// Pointing out a move to a player who hesitates, and the lessons that a card's first appearance starts.
public sealed partial class DeskManager
{
    const float HintDelay = 5;

    Routine? routineSuggestCard;

    public void OnSuggestCard()
    {
        routineSuggestCard?.Stop();
        routineSuggestCard = playingMng.Run(Suggest());
    }

    /// <summary>A playable card that fits the streak, or else the top of the pile, with its place in the world.</summary>
    public (CardController? card, Vector3 position) FindFitCard(int multiStreak, CardSuit lastStreakSuit)
    {
        if (HasPlayableCard(multiStreak, lastStreakSuit).card is { } playable)
            return (playable, Desk.Position + GetOrgCardPos(playable).WithZ());
        if (DrawCards is not [.., var next] || DeskCards.Count == 0)
            return default;
        Recommend(next);
        return (next, DrawAreaPosition);
    }

    /// <param name="multiStreak">The multiplier to keep: 1 takes any card, 2 the suit's colour, 3 the suit itself.</param>
    public (bool found, ItemCardController? card) HasPlayableCard(int multiStreak, CardSuit lastStreakSuit)
    {
        foreach (var card in FaceUpCards.Where(GetPlayableCard))
        {
            Recommend(card);
            if (multiStreak >= 1 && StreakRules.Multiplier([lastStreakSuit, card.Suit]) >= multiStreak)
                return (true, card);
        }
        return default;
    }

    public ItemCardController? OnBotFindPlayableCard() => FaceUpCards.Find(GetPlayableCard);

    void RestartHint()
    {
        if (InstanceTutorial.IsPassed1stPlay && InstanceTutorial.IsPassed2ndPlay)
            OnSuggestCard();
    }

    IEnumerator<Wait> Suggest()
    {
        yield return Wait.Seconds(HintDelay);
        yield return Wait.Until(IsFirstDrawDone);
        FindFitCard(1, CardSuit.HEART);
    }

    static void Recommend(CardController card)
    {
        if (Data.GameMode == GameMode.CLASSIC)
            card.PlayRecommendedCard();
    }
}
