namespace Tessaroo.Board;

// The draw pile: a row of cards whose top one lies on the draw area, and each other one a spacing further left.
public sealed partial class DeskManager
{
    readonly StreakRewardCards normalRewards;
    readonly StreakRewardCards wildRewards;

    public float DrawDistance { get; private set; } = Const.DrawCardDistance;

    public CardController DrawCard()
    {
        countTurnDraw++;
        var card = DrawCards[^1];
        RemoveDraw(card);
        DrawCards.LastOrDefault()?.OnDetectToBurn();
        if (card is NormalCardController { IsFaceUp: false } undecided)
        {
            undecided.IsFaceUp = true;
            undecided.SetValue(NextDrawValue(), 0);
        }
        TurnOntoStack(card);
        OfferEndIfPileIsEmpty();
        return card;
    }

    /// <summary>Takes a card out of the pile, and closes the gap.</summary>
    public void RemoveDraw(CardController card)
    {
        var index = DrawCards.IndexOf(card);
        DrawCards.RemoveAt(index);
        ReorderDrawCards(index, isMovingRight: true);
        ResetDrawCardLayer(index);
    }

    /// <summary>Slides the lowest <paramref name="index"/> cards by one spacing. Slides that overlap in time add up.</summary>
    public void ReorderDrawCards(int index, bool isMovingRight)
    {
        var slide = PileSlide.Of(this, index, isMovingRight ? DrawDistance : -DrawDistance);
        playingMng.Run(Flight.Over(Const.OrderDrawCardsDuration, slide, isReverse: false, onComplete: null));
    }

    public void ResetDrawCardLayer(int index)
    {
        for (; index < DrawCardsCount; index++)
            DrawCards[index].SetLayer(index);
    }

    /// <summary>Where the card at an index of the pile comes to rest.</summary>
    public Vector3 DrawCardPosition(int index) => DrawAreaPosition + Vector3.UnitX * (index - DrawCardsCount + 1) * DrawDistance;

    public void SpawnRewardNormalCards(int multi, Vector3 imgRewardPos) => normalRewards.Give(multi, imgRewardPos);

    public void SpawnRewardWildCard(int multi, Vector3 imgRewardPos) => wildRewards.Give(multi, imgRewardPos);

    public void UndoSpawnRewardNormalCards(int multi, Vector3 imgRewardPos) => normalRewards.TakeBack(multi, imgRewardPos);

    public void UndoSpawnRewardWildCard(int multi, Vector3 imgRewardPos) => wildRewards.TakeBack(multi, imgRewardPos);

    /// <summary>Makes room in the pile for a card that flies there by itself.</summary>
    internal void InsertDraw(int index, CardController card)
    {
        ReorderDrawCards(index, isMovingRight: false);
        DrawCards.Insert(index, card);
        Hud.DeactiveEndButtons();
    }

    /// <summary>However the pile ran out, and on the first tutorial level too, the player must have a way on.</summary>
    internal void OfferEndIfPileIsEmpty()
    {
        if (DrawCardsCount == 0)
            Hud.ActiveEndButtons();
    }

    void TurnOntoStack(CardController card)
    {
        ListCollectedCards.Push(card);
        card.DisableCollider();
        card.Collect();
        AudioUtilities.PlaySound(clipFlipCard, 1);
    }

    /// <summary>The lowest cards of the pile, sliding by one spacing.</summary>
    sealed class PileSlide : Pose<PileSlide>
    {
        readonly List<CardController> cards = [];
        DeskManager desk = null!;
        float distance, covered;

        public static PileSlide Of(DeskManager desk, int count, float distance)
        {
            var slide = Spared();
            (slide.desk, slide.distance, slide.covered) = (desk, distance, 0);
            for (var i = 0; i < count; i++)
                slide.cards.Add(desk.DrawCards[i]);
            return slide;
        }

        protected override void At(float time)
        {
            var step = desk.playingMng.OnlyUpCurve.Evaluate(time) * distance - covered;
            covered += step;
            // A drawn card finishes its slide on the way to the stack, but one sent elsewhere is steered afresh.
            for (var i = cards.Count - 1; i >= 0; i--)
                if (!desk.DrawCards.Contains(cards[i]) && !desk.ListCollectedCards.Contains(cards[i]))
                    cards.RemoveAt(i);
            foreach (var card in cards)
                card.Node.Position += new Vector3(step, 0, 0);
        }

        protected override void Forget()
        {
            desk = null!;
            cards.Clear();
        }
    }
}
