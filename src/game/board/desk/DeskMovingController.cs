namespace Tessaroo.Board;

/// <summary>Slides a desk that is wider than the view, and keeps the cards beyond the right edge out of play.</summary>
public sealed class DeskMovingController
{
    public const float MaxX = 7;
    const float MoveDuration = 0.3f;
    const float InsideTheEdge = 0.001f;

    readonly DeskManager deskMng;
    readonly BasePlayingManager playingMng;
    Routine? slideTask;

    public DeskMovingController(DeskManager deskMng, BasePlayingManager playingMng)
    {
        (this.deskMng, this.playingMng) = (deskMng, playingMng);
        playingMng.SlideSkeAnim.Node.SetActive(true);
    }

    /// <summary>Goes as far left as shows the last card, but never so far that the first one leaves the view.</summary>
    public void Move(List<CardController> listCards)
    {
        if (listCards.Count == 0)
            return;
        var headGap = -MaxX - listCards.Min(WorldX);
        var tailGap = MaxX - InsideTheEdge - listCards.Max(WorldX);
        playingMng.SlideSkeAnim.Node.SetActive(tailGap <= headGap);
        // Also without a slide: a rope card whose partner has just come free may still have the look of an earlier one.
        CheckAllCards(listCards);
        if (headGap <= 0 && tailGap >= 0)
            return;
        var start = deskMng.Desk.Position;
        var distance = Math.Max(headGap, tailGap);
        slideTask?.Stop();
        slideTask = playingMng.Run(Sweep.Over(MoveDuration, t =>
        {
            deskMng.Desk.Position = start with { X = start.X + playingMng.OnlyUpCurve.Evaluate(t) * distance };
            CheckAllCards(listCards);
        }));
    }

    // By the designed place: a card that an undo has put back may still be on its way there.
    float WorldX(CardController card) => deskMng.GetOrgCardPos(card).X + deskMng.Desk.Position.X;

    void CheckAllCards(List<CardController> listCards)
    {
        foreach (var card in listCards)
        {
            if (card.IsBlocked || card is RopeCardController rope && !rope.IsAllRopesFaceUp())
                continue;
            var isOut = WorldX(card) > MaxX + InsideTheEdge;
            card.SetAllSpriteColorA(isOut ? Const.CardInactiveColor : Colour.White, isOut);
        }
    }
}
