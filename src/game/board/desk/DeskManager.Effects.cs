namespace Tessaroo.Board;

// What a desk sets off and pays in play, made while the level loads: the pool is emptied at every change of scene.
public sealed partial class DeskManager
{
    /// <summary>Coins taken one after another are in the air together.</summary>
    const int CoinsInTheAir = 3;

    /// <summary>
    /// One of each effect that the desk's cards and walls can set off, and the icons and cards of what a streak pays, so
    /// that none is built in play.
    /// </summary>
    void PrepareEffects()
    {
        var under = playingMng.Node;
        if (DeskCards.Any(card => card is TornadoCardController))
            Pool.Prepare(BoardEffects.TornadoFX, under, 1);
        if (ItemCards.Any(card => card.Item == CardItem.ICE))
            Pool.Prepare(BoardEffects.IceFX, under, 1);
        if (Walls.Count > 0 || DeskCards.Any(card => card is PictureCardController))
            Pool.Prepare(BoardEffects.SparkleFX, under, 1);
        var icons = playingMng.RewardEffect;
        foreach (var key in (ReadOnlySpan<RewardKey>)[RewardKey.TRAVEL_TICKET, RewardKey.GOLDEN_TICKET, RewardKey.FUEL])
            icons.Prepare(key, 1);
        icons.Prepare(RewardKey.COIN, jackpot is null ? CoinsInTheAir : JackpotController.PaidCoins);
        normalRewards.Prepare();
        wildRewards.Prepare();
    }
}
