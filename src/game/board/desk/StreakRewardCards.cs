namespace Tessaroo.Board;

/// <summary>The cards of one kind that streaks add to the pile. A reward undone and earned again is the very same.</summary>
sealed class StreakRewardCards(DeskManager desk, CardType type)
{
    sealed class RewardCardInfo(CardController card, int drawPosition)
    {
        public CardController Card => card;

        public int DrawPosition { get; set; } = drawPosition;
    }

    /// <summary>Every reward ever given, each with its cards sorted by position.</summary>
    readonly List<List<RewardCardInfo>> rewards = [];
    // Built while the level loads and hidden: a card built in play leaves some 8 KB to the collector.
    readonly Stack<Node> built = [];
    int given;

    /// <summary>Builds the cards of a reward to come, as many as one streak can pay.</summary>
    public void Prepare()
    {
        while (built.Count < GameConfig.SameSuitMultiReward)
            built.Push(desk.DrawArea.AddChild(GameManager.BuildCard(type).Hidden()));
    }

    public void Give(int count, Vector3 from)
    {
        if (given == rewards.Count)
            rewards.Add([]);
        var reward = rewards[given++];
        while (reward.Count < count)
            AddCard(reward, from);
        foreach (var info in reward.Take(count))
        {
            var index = Math.Min(info.DrawPosition, desk.DrawCardsCount);
            desk.InsertDraw(index, info.Card);
            desk.ResetDrawCardLayer(index);
            info.Card.MoveRewardCard(desk.DrawCardPosition(index).XY());
        }
    }

    public void TakeBack(int count, Vector3 to)
    {
        foreach (var info in rewards[--given].Take(count))
        {
            desk.RemoveDraw(info.Card);
            info.Card.UndoMovingRewardCard(to.XY());
        }
        desk.OfferEndIfPileIsEmpty();
    }

    void AddCard(List<RewardCardInfo> reward, Vector3 from)
    {
        var position = CommonUtils.Random(0, desk.DrawCardsCount + reward.Count + 1);
        var later = reward.FindAll(info => info.DrawPosition >= position);
        later.ForEach(info => info.DrawPosition++);
        var card = desk.CreateCard(desk.DrawArea, from, CardTag.DRAWING, type, 0, built.TryPop(out var made) ? made : null);
        reward.Insert(reward.Count - later.Count, new(card, position));
    }
}
