namespace Tessaroo.Board;

/// <summary>What a take lowered the weights of its value's two neighbours by.</summary>
readonly record struct TakenWeights(CardValue Below, int BelowBy, CardValue Above, int AboveBy);

// There is no shuffled deck: a card gets its value when it is first seen, from weights that favour what would fit.
public sealed partial class DeskManager
{
    readonly ValueRandomFactory deskRandomFactory =
        new(GameConfig.StartDeskValueRatio, ValueRatioStep(Data.GameMode, Data.Stage));
    readonly int intervalDrawSurePlayable = RemoteConfigHelper.GetIntervalDrawSurePlayable();
    int countTurnDraw;

    public SuitRandomFactory SuitRandomFactory { get; } = new(GameConfig.StartSuitRatio);

    /// <summary>By how much a face-up card raises the weights of its neighbours: the help fades over the first stages.</summary>
    public static int ValueRatioStep(GameMode mode, int stage)
    {
        if (mode == GameMode.CHALLENGE)
            return GameConfig.ChallengeDeskValueRatio;
        if (stage + 1 >= GameConfig.LimitValueRatioStage)
            return GameConfig.LimitAdjustDeskValueRatio;
        var stagesLeft = GameConfig.DeskValueRatioMaxStage - stage;
        return (int)Math.Round((double)stagesLeft * GameConfig.AdjustDeskValueRatio / GameConfig.DeskValueRatioMaxStage);
    }

    static bool CheckCanChangeValueRatio(CardItem item) => item is not (CardItem.UP_DOWN or CardItem.RANDOM);

    /// <summary>The weight of a value, for the tests of the desk's bookkeeping.</summary>
    internal int ValueWeight(CardValue value) => deskRandomFactory.RatioOf(value);

    /// <summary>A card faced up raises its neighbours' weights, and remembers by which value for the undo that covers it.</summary>
    void RaiseRatiosFor(NormalCardController card)
    {
        if (!CheckCanChangeValueRatio(card.Item))
            return;
        deskRandomFactory.IncreaseCardRatio(card.Value.MinusValue());
        deskRandomFactory.IncreaseCardRatio(card.Value.AddValue());
        card.RaisedWeightsBy = card.Value;
    }

    /// <summary>Gives back what the card's face-up raised, even if it shows another value by now.</summary>
    void LowerRatiosRaisedBy(ItemCardController card)
    {
        if (card is not NormalCardController { RaisedWeightsBy: { } value } normal)
            return;
        deskRandomFactory.DecreaseCardRatio(value.MinusValue());
        deskRandomFactory.DecreaseCardRatio(value.AddValue());
        normal.RaisedWeightsBy = null;
    }

    /// <summary>A taken card lowers the weights again; a rope card never does.</summary>
    /// <returns>By how much, for the undo of the take to give back exactly.</returns>
    TakenWeights LowerRatiosFor(ItemCardController card)
    {
        if (card is not NormalCardController { Type: CardType.NORMAL } normal || !CheckCanChangeValueRatio(card.Item))
            return default;
        var (below, above) = (normal.Value.MinusValue(), normal.Value.AddValue());
        return new(below, deskRandomFactory.DecreaseCardRatio(below), above, deskRandomFactory.DecreaseCardRatio(above));
    }

    void GiveBack(TakenWeights taken)
    {
        deskRandomFactory.GiveBack(taken.Below, taken.BelowBy);
        deskRandomFactory.GiveBack(taken.Above, taken.AboveBy);
    }

    void DecideFace(NormalCardController card)
    {
        if (card.IsFaceUp)
            return;
        card.IsFaceUp = true;
        var isWeighted = CheckCanChangeValueRatio(card.Item);
        card.SetValue(isWeighted ? deskRandomFactory.GetRandomValue() : CommonUtils.RandomEnumValue<CardValue>(), 0);
        if (!card.IsOutOfDesk && listAllSuitsOfWall.Count > 0)
            card.SetSuit(GetRandomSuitHaveWall());
    }

    CardValue NextDrawValue()
    {
        if (!InstanceTutorial.IsPassed1stPlay && Data.GameMode == GameMode.CLASSIC)
            return CardValue.ACE;
        if (Data.GameMode != GameMode.CLASSIC || Data.Stage > 0 || countTurnDraw < intervalDrawSurePlayable)
            return deskRandomFactory.GetRandomValue();
        countTurnDraw = 0;
        return deskRandomFactory.GetRandomRatioExceptStartRatio();
    }
}
