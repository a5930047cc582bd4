namespace Tessaroo.Pvp;

/// <summary>Plays the side of the room's bot, on this desk only: it takes the first card that fits, or else draws.</summary>
/// <param name="rank">The player's league, which decides how strong the bot is likely to be.</param>
public sealed class BotController(PVPPlayingManager playingManager, int rank) : Component
{
    const float TenthsPerSecond = 10;
    const float DelayAfterMiss = 1;

    readonly DifficultBot strength = ChooseStrength(RemoteConfigHelper.GetPVPBotConfig()[Math.Max(0, rank)]);
    bool m_turn;

    /// <summary>The seconds still to wait before the next action.</summary>
    float elapsedTime;

    float DelayCollect => KeUtil.Random(strength.minCollect, strength.maxCollect) / TenthsPerSecond;

    float DelayDraw => KeUtil.Random(strength.minDraw, strength.maxDraw) / TenthsPerSecond;

    public void SetTurn(bool turn)
    {
        m_turn = turn;
        elapsedTime += DelayCollect;
    }

    protected override void OnFrame()
    {
        if (!m_turn || !playingManager.MayBotPlay)
            return;
        if (elapsedTime > 0)
            elapsedTime -= Time.Delta;
        else if (IsMissCollect())
            Draw(DelayAfterMiss);
        else if (playingManager.DeskManager.OnBotFindPlayableCard() is { } card)
            Take(card);
        else
            Draw(DelayCollect);
    }

    static DifficultBot ChooseStrength(BotConfig config)
    {
        var (easy, normal, hard) = (config.BotEasy, config.BotNormal, config.BotHard);
        var roll = KeUtil.Random(easy.Percent + normal.Percent + hard.Percent);
        return roll < easy.Percent ? easy : roll < easy.Percent + normal.Percent ? normal : hard;
    }

    bool IsMissCollect() => KeUtil.Random(100) < strength.percentMiss;

    void Draw(float delay)
    {
        if (!playingManager.OpenDraw())
            return;
        playingManager.ResetComboInStreak();
        playingManager.DrawCard();
        elapsedTime += delay;
    }

    void Take(ItemCardController card)
    {
        // The room ends the match once the last card is taken.
        if (playingManager.TakeForBot(card, isLast: playingManager.DeskManager.DeskCards.Count < 2))
            elapsedTime += DelayDraw;
    }
}
