namespace Tessaroo.Board;

// Pointing out a move to a player who hesitates, and the lessons that a card's first appearance starts.
public sealed partial class DeskManager
{
    const float HintDelay = 5;

    Routine? routineSuggestCard;
    Suggestion? suggestion;

    public void OnSuggestCard()
    {
        routineSuggestCard?.Stop();
        routineSuggestCard = playingMng.Run((suggestion ??= new(this)).Restart());
    }

    /// <summary>A playable card that fits the streak, or else the top of the pile, with its place in the world.</summary>
    public (CardController? card, Vector3 position) FindFitCard(int multiStreak, CardSuit lastStreakSuit)
    {
        if (HasPlayableCard(multiStreak, lastStreakSuit).card is { } playable)
            return (playable, Desk.Position + GetOrgCardPos(playable).WithZ());
        if (DrawCards is not [.., var next] || DeskCards.Count == 0)
            return default;
        Recommend(next);
        InstanceTutorial.TutorialNoPlayable(this, next);
        return (next, DrawAreaPosition);
    }

    /// <param name="multiStreak">The multiplier to keep: 1 takes any card, 2 the suit's colour, 3 the suit itself.</param>
    public (bool found, ItemCardController? card) HasPlayableCard(int multiStreak, CardSuit lastStreakSuit)
    {
        foreach (var card in FaceUpCards)
        {
            if (!GetPlayableCard(card))
                continue;
            Recommend(card);
            if (multiStreak >= 1 && StreakRules.Multiplier([lastStreakSuit, card.Suit]) >= multiStreak)
                return (true, card);
        }
        return default;
    }

    /// <summary>Goes by the card's place as well, which a sliding desk has not yet judged while it opens.</summary>
    public bool IsWithinReach(CardController card) =>
        !card.IsOutOfDesk && (deskMoving is null || card.Node.Position.X <= DeskMovingController.MaxX);

    void RestartHint()
    {
        if (InstanceTutorial.IsPassed1stPlay && InstanceTutorial.IsPassed2ndPlay)
            OnSuggestCard();
        else
            InstanceTutorial.OnHelp(this, false, 1, CardSuit.HEART);
    }

    static void Recommend(CardController card)
    {
        if (Data.GameMode == GameMode.CLASSIC)
            card.PlayRecommendedCard();
    }

    bool TeachItem(NormalCardController card) => card.Item switch
    {
        CardItem.ICE => TeachIce(card),
        CardItem.BOMB => InstanceTutorial.BombCard(card.Node),
        CardItem.UP_DOWN => card.IsValueUp ? InstanceTutorial.UpCard(card.Node) : InstanceTutorial.DownCard(card.Node),
        CardItem.HIDDEN => InstanceTutorial.HiddenCard(card.Node),
        CardItem.RANDOM => InstanceTutorial.RandomCard(card.Node),
        CardItem.LOCKED => InstanceTutorial.LockedCard(this, card),
        CardItem.HIDDEN_AND_RANDOM => InstanceTutorial.HiddenAndRandomCard(this, card),
        _ => false,
    };

    /// <summary>The lesson has the player break the ice, so the card is first made to fit.</summary>
    bool TeachIce(NormalCardController card)
    {
        if (InstanceTutorial.PassedTutorialIceCard)
            return false;
        switch (OpenCard)
        {
            case DoubleCardController open:
                card.SetValue(open.HigherValue.AddValue(), 0);
                break;
            case NormalCardController { Type: CardType.NORMAL } open:
                card.SetValue(open.Value == CardValue.KING ? CardValue.QUEEN : open.Value.AddValue(), 0);
                break;
            case SuitCardController open:
                card.SetSuit(open.Suit);
                break;
            default:
                return false;
        }
        return InstanceTutorial.IceCard(this, card, OpenCard.Node);
    }

    void TeachSuitCard(SuitCardController card)
    {
        if (InstanceTutorial.PassedTutorialSuitCard || card == CurSwitchCard || OpenCard is not ItemCardController open)
            return;
        card.SetSuit(open.Suit);
        InstanceTutorial.SuitCard(this, card, open.Node);
    }
}
