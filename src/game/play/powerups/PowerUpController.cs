namespace Tessaroo.Play;

/// <summary>Fires the power-ups chosen before the level, one after another, once the desk is dealt.</summary>
public sealed partial class PowerUpController(DeskManager deskManager, BasePlayingManager playingManager) : IPowerUp
{
    const int BlownCards = 3;

    /// <summary>The card layer of a card that a power-up is showing off.</summary>
    const int ShowLayer = 50;

    readonly Queue<Action> queuePower = new();
    bool isUsed = Data.UsedPowerBlownAway || Data.UsedPowerBonusTornado || Data.UsedPowerBurnCards;

    static DataManager Data => DataManager.Instance;

    public bool IsUsed() => isUsed;

    public void DeployPowerUp()
    {
        if (Data.UsedPowerBlownAway && GetRandomCards(BlownCards, deskManager.FaceUpCards) is [_, ..] cards)
            queuePower.Enqueue(() => Blow(cards));
        if (Data.UsedPowerBonusTornado)
            queuePower.Enqueue(Storm);
        if (Data.UsedPowerBurnCards)
            queuePower.Enqueue(Burn);
        Data.UsedPowerBlownAway = Data.UsedPowerBonusTornado = Data.UsedPowerBurnCards = false;

        isUsed = queuePower.Count > 0;
        if (!isUsed)
            return;
        playingManager.onDarkBackground();
        FireNext();
    }

    /// <summary>Up to <paramref name="amount"/> different cards that a power-up may touch.</summary>
    public List<T> GetRandomCards<T>(int amount, IEnumerable<T> input) where T : CardController
    {
        List<T> left = [.. input], picked = [];
        while (picked.Count < amount && left.Count > 0)
        {
            var index = KeUtil.Random(left.Count);
            if (CheckCanSetItem(left[index]))
                picked.Add(left[index]);
            left.RemoveAt(index);
        }
        return picked;
    }

    public bool CheckCanSetItem(CardController card) =>
        !card.IsOutOfDesk && card.Type is CardType.NORMAL or CardType.ONLY_SUIT or CardType.DOUBLE or CardType.ROPE;

    static Node SpawnGlow(CardController card) => Pool.Spawn(PowerUpEffects.CardGlow, card.Node, card.Node.Position);

    void FireNext()
    {
        if (queuePower.TryDequeue(out var fire))
            fire();
        else
            playingManager.onLightBackground();
    }

    void Blow(List<ItemCardController> cards)
    {
        // The next power-up waits for the last card, so that it finds the desk as the wind has left it.
        foreach (var card in cards)
            card.onBlownAway(start: null, end: card == cards[^1] ? FireNext : null);
        Pool.Spawn(PowerUpEffects.Wind, playingManager.Node, Vector3.Zero);
        PresetAudios.PlayWindEffect();
        AnalyticsEventHelper.onEventUsePowerUp("Blown Wind", Data.Stage);
    }
}
