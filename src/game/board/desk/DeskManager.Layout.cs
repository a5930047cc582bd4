namespace Tessaroo.Board;

// Turning a layout into cards, ropes and the extras of a level.
public sealed partial class DeskManager
{
    const float WidestFixedLayoutX = 8;
    const int FirstStageJackpotBelowCoins = 20000;

    /// <summary>Every card of the layout in its global order, whether or not it is still on the desk.</summary>
    readonly List<CardController> layoutCards = [];
    LevelConfig level = new();
    JackpotController? jackpot;
    /// <summary>Each rope made while the level loads, with the indexes of the cards it is to tie.</summary>
    readonly List<(int First, int Second, RopeController Rope)> untiedRopes = [];

    public void GenerateMap(LevelConfig levelConfig)
    {
        level = levelConfig;
        MaxLayer = level.listLayerDatas.Count - 1;
        BuildDeskCards();
        for (var index = 0; index < layoutCards.Count; index++)
            playingMng.Run(DealDeskCard(index));
        BuildWalls();
        MakeRopes();
        if (!InstanceTutorial.IsPassed1stPlay && Data.GameMode == GameMode.CLASSIC)
            PresetTutorialValues();
        if (layoutCards.Any(card => GetOrgCardPos(card).X > WidestFixedLayoutX))
            deskMoving = new DeskMovingController(this, playingMng);
    }

    public void GenerateOthersOfMap(int drawCount)
    {
        foreach (var card in InRandomOrder(ItemCards.Where(card => card.Item == CardItem.NONE)).Take(GameConfig.CoinItemNumbers))
            card.SetItemCoin();
        if (InstanceTutorial.IsPassed2ndPlay)
            drawCount -= RemoteConfigHelper.GetBalanceDecreaseDrawCount().ElementAtOrDefault(Data.Stage);
        // The first open card comes from the pile, so a level cannot start without one.
        InstantiateDrawCards(Math.Max(1, drawCount), allowSound: false);
        ForeseeFaces();
        MakeRoomForTakes();
        if (Data.Stage == 0 && Data.Coin < FirstStageJackpotBelowCoins)
            HideJackpot()?.SetPrioritizedCoin();
        else if (InstanceTutorial.IsPassed2ndPlay
            && KeUtil.Random(0, 100) >= GameConfig.JackpotRatio && Data.Stage >= GameConfig.MinStageJackpot)
            HideJackpot()?.SetCoin();
        PrepareEffects();
    }

    /// <summary>
    /// Has the pictures that the cards can turn up with made while the level loads: each card's own, every value and
    /// suit, and a wild card's, which a streak adds to the pile.
    /// </summary>
    void ForeseeFaces()
    {
        var scenes = Engine.Current.Scenes;
        foreach (var each in DeskCards.Concat(DrawCards))
            scenes.Foresee(each.Node);
        if (DrawCards.OfType<NormalCardController>().FirstOrDefault()?.Node is not { } card)
            return;
        scenes.Foresee(card.FindDeepChilds<SpriteRenderer>("MiddleSpr"), GameManager.Instance.ValueSprites);
        scenes.Foresee(card.FindDeepChilds<SpriteRenderer>("SuitSpr"), GameManager.Instance.SuitSprites);
        scenes.Foresee(card.FindDeepChilds<SpriteRenderer>("FrontSpr"), "Gameplay/Cards/Front-Wild");
        scenes.Foresee(card.FindDeepChilds<SpriteRenderer>("BackSpr"), "Gameplay/Cards/Back-Wild");
    }

    IEnumerable<ItemCardController> ItemCards => DeskCards.OfType<ItemCardController>();

    void BuildDeskCards()
    {
        var pictures = new Dictionary<int, int>();
        foreach (var (layer, layerData) in level.listLayerDatas.Index())
            foreach (var data in layerData.listCardDatas)
                InitDeskCard(pictures, data, layer);
    }

    void InitDeskCard(Dictionary<int, int> pictures, CardData data, int layer)
    {
        var card = CreateCard(Desk, new(0, Const.OutPositionY, 0), CardTag.COLLECTING, data.type, layer - MaxLayer);
        foreach (var below in data.listBelowIndexes.Select(index => layoutCards[index]))
        {
            card.AddBelowCard(below);
            below.AddAboveCard(card);
        }
        Furnish(card, data, pictures);
        layoutCards.Add(card);
        DeskCards.Add(card);
        AddTransformProperties(card, new(data.position.XY(), data.angleZ));
    }

    /// <param name="pictures">The picture given to each pair key so far.</param>
    static void Furnish(CardController card, CardData data, Dictionary<int, int> pictures)
    {
        if (data.HasFixedFace)
            SetFace(card, CardLetters.ToValue(data.value), CardLetters.ToSuit(data.suit));
        switch (card)
        {
            case ItemCardController itemCard:
                itemCard.SetItem(data.item, data.isValueUp);
                break;
            case BonusCardController bonus:
                bonus.SetBonusNumbers(data.bonus);
                break;
            case PictureCardController picture:
                if (!pictures.ContainsKey(data.pictureId))
                    pictures[data.pictureId] = CommonUtils.RandomException(0, GameManager.Instance.PictureCount, pictures.Values);
                picture.PictureIndex = pictures[data.pictureId];
                picture.SetPictureSprite();
                break;
        }
    }

    static void SetFace(CardController card, CardValue value, CardSuit suit)
    {
        var normal = (NormalCardController)card;
        normal.SetValue(value, 0);
        normal.SetSuit(suit);
        normal.IsFaceUp = true;
    }

    /// <summary>King, Queen, Jack and so on from the last card backwards: one run clears the first tutorial level.</summary>
    void PresetTutorialValues()
    {
        var value = CardValue.ACE;
        for (var fromEnd = 1; fromEnd <= DeskCards.Count; fromEnd++)
        {
            value = value.MinusValue();
            if (DeskCards[^fromEnd] is not NormalCardController { Type: CardType.NORMAL } card)
                continue;
            card.IsFaceUp = true;
            card.SetValue(value, fromEnd);
        }
    }

    /// <summary>
    /// The ropes, made while the level loads with room for their chains, and tied once the desk opens: until then a rope
    /// holds no points, and shows nothing.
    /// </summary>
    void MakeRopes()
    {
        foreach (var (index, data) in level.AllCards().Index())
            foreach (var partner in data.listRopeIndexes)
                untiedRopes.Add((index, partner, Templates.Create("Gameplay/Effects/RopeBridge", Desk).Get<RopeController>()
                    .MakeRoom(Vector2.Distance(GetOrgCardPos(layoutCards[index]), GetOrgCardPos(layoutCards[partner])))));
    }

    void InitRopes()
    {
        foreach (var (first, second, rope) in untiedRopes)
            Tie((RopeCardController)layoutCards[first], (RopeCardController)layoutCards[second], rope);
        untiedRopes.Clear();
        foreach (var card in DeskCards.OfType<RopeCardController>())
            card.OnCheckObstacleAndFaceCard();
    }

    void Tie(RopeCardController first, RopeCardController second, RopeController rope)
    {
        foreach (var (end, otherEnd) in new[] { (first, second), (second, first) })
        {
            end.AddRopeDraw(rope).AddPairRope(otherEnd);
            foreach (var member in otherEnd.ListRopeSegments.ToList())
                end.AddPairRope(member);
        }
        rope.SetPoints(first, second).SetLayer(Math.Min(first.Layer, second.Layer));
        InstanceTutorial.RopeCard(rope, [first, second]);
    }

    JackpotController? HideJackpot()
    {
        if (InRandomOrder(ItemCards.Where(card => card.Layer != 0)).FirstOrDefault() is not { } above)
            return null;
        IsDoneInitJackpot = false;
        return jackpot = GameManager.Instance.InstantiateJackpot(Desk).SetUp(playingMng, above);
    }

    static IEnumerable<T> InRandomOrder<T>(IEnumerable<T> items)
    {
        for (var left = items.ToList(); left.Count > 0;)
        {
            var index = CommonUtils.Random(0, left.Count);
            yield return left[index];
            left.RemoveAt(index);
        }
    }
}
