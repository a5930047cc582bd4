namespace Tessaroo.Board;

// A match: both players build the same desk of plain cards, with the same ids, and replay each other's moves on it.
public sealed partial class DeskManager
{
    const int PVPDrawCount = 10;

    public void GeneratePVPDrawCards()
    {
        DrawDistance = Const.PVPDrawCardDistance;
        InstantiateDrawCards(PVPDrawCount, allowSound: false);
    }

    /// <summary>Opens the desk without a first draw, which the match makes itself.</summary>
    public void StartPVP() => playingMng.Run(OpenDesk());

    public CardController PVPDrawCard(CardValue value, CardSuit suit)
    {
        Log.Info("PVPDrawCard");
        ReorderDrawCards(DrawCardsCount - 1, isMovingRight: true);
        var card = TakeFromEndlessPile(value, suit);
        TurnOntoStack(card);
        return card;
    }

    /// <summary>The open stack, bottom card first, as <see cref="ResetMap"/> takes it.</summary>
    public List<MapInfo.CollectedCardInfo> DescribeCollectedCards() =>
    [
        .. ListCollectedCards.Reverse().OfType<NormalCardController>()
            .Select(card => new MapInfo.CollectedCardInfo(card.Id, card.CardTag, card.Type, card.Value, card.Suit)),
    ];

    /// <summary>Makes desk, pile and stack those of the snapshot's sender. Needs <see cref="IsDeskDrawDone"/>.</summary>
    /// <returns>False when they were the same already.</returns>
    public bool ResetMap(IReadOnlyList<MapInfo.CollectedCardInfo> listInfos)
    {
        if (DescribeCollectedCards().Select(Face).SequenceEqual(listInfos.Select(Face)))
            return false;
        // The two desks may have gone different ways, so the match is replayed on new cards, which also gives the same ids.
        DiscardAllCards();
        BuildDeskCards();
        while (DrawCardsCount < PVPDrawCount)
            DrawCards.Add(CreateCard(DrawArea, DrawAreaPosition, CardTag.DRAWING, CardType.NORMAL, DrawCardsCount));
        foreach (var info in listInfos)
        {
            var card = GetCardById(info.id) ?? TakeFromEndlessPile(info.value, info.suit);
            card.ReloadCardStatus();
            ListCollectedCards.Push(card);
            DeskCards.Remove(card);
        }
        foreach (var (index, card) in DrawCards.Index())
            card.Node.Position = DrawCardPosition(index);
        EnableDrawCards();
        foreach (var card in ItemCards)
            LayOnDesk(card);
        CheckDeskMoving();
        if (DeskCards.Count == 0)
            EndLevel();
        return true;

        static (int, CardValue, CardSuit) Face(MapInfo.CollectedCardInfo info) => (info.id, info.value, info.suit);
    }

    /// <summary>A new card joins the bottom of the pile for the one that leaves its top.</summary>
    CardController TakeFromEndlessPile(CardValue value, CardSuit suit)
    {
        var card = DrawCards[^1];
        SetFace(card, value, suit);
        DrawCards.Remove(card);
        DrawCards.Insert(0, CreateCard(DrawArea, DrawCardPosition(-1), CardTag.DRAWING, CardType.NORMAL, 0));
        DrawCards[0].EnableCollider();
        ResetDrawCardLayer(0);
        return card;
    }

    void DiscardAllCards()
    {
        foreach (var card in DeskCards.Concat(DrawCards).Concat(ListCollectedCards))
        {
            card.Node.SetActive(false);
            card.Node.Destroy();
        }
        layoutCards.Clear();
        dictOrgCardTransforms.Clear();
        DeskCards.Clear();
        FaceUpCards.Clear();
        DrawCards.Clear();
        ListCollectedCards.Clear();
        stackMoveHistories.Clear();
        TotalCard = 0;
        if (ending is not { } summary)
            return;
        summary.Stop();
        ending = null;
        ended?.Release();
        Hud.Raycaster.TakesInput = true;
    }

    void LayOnDesk(ItemCardController card)
    {
        var (place, angleZ) = GetOrgTransformProperty(card);
        card.Node.LocalPosition = place.WithZ();
        card.Node.EulerAngles = card.CheckOnTop() ? new(0, 0, angleZ) : new(0, Const.FaceDownAngleY, -angleZ);
        card.UpdateCardSprite();
        if (!card.CheckOnTop())
            return;
        card.EnableCollider();
        FaceUpCards.Add(card);
    }
}
