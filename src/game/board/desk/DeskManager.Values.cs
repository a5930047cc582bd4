namespace Tessaroo.Board;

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

    void IncreaseDeskValueRatios(CardValue value)
    {
        deskRandomFactory.IncreaseCardRatio(value.MinusValue());
        deskRandomFactory.IncreaseCardRatio(value.AddValue());
    }

    void DecreaseDeskValueRatios(CardValue value)
    {
        deskRandomFactory.DecreaseCardRatio(value.MinusValue());
        deskRandomFactory.DecreaseCardRatio(value.AddValue());
    }

    void IncreaseRatiosFor(ItemCardController card)
    {
        if (WeightedValueOf(card) is { } value)
            IncreaseDeskValueRatios(value);
    }

    void DecreaseRatiosFor(ItemCardController card)
    {
        if (WeightedValueOf(card) is { } value)
            DecreaseDeskValueRatios(value);
    }

    /// <summary>A rope card raises the weights too when it is faced up, but never gives them back.</summary>
    static CardValue? WeightedValueOf(ItemCardController card) =>
        card is NormalCardController { Type: CardType.NORMAL } normal && CheckCanChangeValueRatio(card.Item)
            ? normal.Value
            : null;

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
