/*
 * Runs a jackpot medal from its showing to its payout. SetUp comes first, as the rest relies on
 * the card and backdrop it stores; then SetCoin or SetPrioritizedCoin fixes the amount, shows the
 * medal and sends it under the card. ReceiveCoins later starts Reveal, which turns the medal over
 * and waits for a tap; Close counts the coins and PayOut lets them fly. The opening flights and
 * the payout hold Desk.Busy.
 */
namespace Tessaroo.Play;

/// <summary>A medal that shows itself, hides under a desk card, and pays out when that card is taken.</summary>
public sealed class JackpotController : Component
{
    /// <summary>The coin icons that fly from a medal that pays out.</summary>
    public const int PaidCoins = 8;

    const int BandUnit = 100;
    const int LeastFirstStageCoin = 5000;
    const int MostFirstStageCoin = 7999;
    const float RiseDuration = 1.5f;
    const float HideDuration = 1.2f;
    const float TurnDuration = 0.5f;
    const float ShowScale = 1.5f;
    const float RevealScale = 2;

    static readonly Colour Shade = Colour.Black.WithAlpha(0.6f);
    /// <summary>
    /// Turned 90 degrees about Y the flat medal is seen from its edge, which hides the change from
    /// back to front.
    /// </summary>
    static readonly Vector3 EdgeOn = new(-45, 90, 0);

    BasePlayingManager playingMng = null!;
    CardController aboveCard = null!;
    Node transparent = null!;
    /// <summary>
    /// Set by ShowUp, shown on the label and paid by Close; it is 0 until an amount has been drawn.
    /// </summary>
    int coin;

    DeskManager Desk => playingMng.DeskManager;

    Node Medal => this.FindDeepChilds("Medal");

    Node TxtCoin => this.FindDeepChilds("TxtCoin");

    Button BtnClose => transparent.FindDeepChilds<Button>("btnClose");

    public JackpotController SetUp(BasePlayingManager playingMng, CardController aboveCard)
    {
        (this.playingMng, this.aboveCard) = (playingMng, aboveCard);
        transparent = playingMng.canvasEffect.FindDeepChilds("Transparent");
        LiftOverDesk();
        return this;
    }

    /// <summary>Draws a band of amounts by its weight, then an amount within it.</summary>
    public void SetCoin()
    {
        // Band i runs from edges[i] to edges[i + 1], so there must be one more edge than there are
        // ratios. A draw of 7 becomes 700 coins.
        var edges = GameConfig.ListJackpotCoins;
        var band = CommonUtils.RandomArray(GameConfig.ListJackpotRatios);
        ShowUp(CommonUtils.Random(edges[band], edges[band + 1]) * BandUnit);
    }

    /// <summary>The larger amount that helps a new player along.</summary>
    public void SetPrioritizedCoin() => ShowUp(KeUtil.Random(LeastFirstStageCoin, MostFirstStageCoin + 1));

    public bool CheckAboveCard(CardController card) => card == aboveCard;

    /// <param name="onComplete">Runs once the player has collected the coins.</param>
    public void ReceiveCoins(Action? onComplete)
    {
        // Released as the jackpot hides itself to pay out.
        Desk.Busy.Take(Node);
        playingMng.Run(Reveal(onComplete));
    }

    void ShowUp(int amount)
    {
        coin = amount;
        TxtCoin.Get<Label>().SetString("{0}\n<size=36>${1}</size>", "text_win_jackpot".GetLocalizeText(), coin);
        transparent.onActive();
        transparent.DOColorImage(Colour.Clear, Shade).SetDuration(RiseDuration).Play();
        Node.DOScale(1, ShowScale).SetDuration(RiseDuration).Play();
        // This tween alone holds the desk and leads on to HideUnderCard; the fade and the growth
        // last equally long.
        Node.DOMove(new Vector3(0, -6, 0), Vector3.Zero).SetDuration(RiseDuration).Holding(Desk.Busy).OnComplete(HideUnderCard)
            .Play();
    }

    void HideUnderCard()
    {
        PresetAudios.PlayGoldenEffect();
        var place = Desk.GetOrgCardPos(aboveCard).WithZ();
        Later(transparent.DOColorImage(Shade, Colour.Clear)).Play();
        Later(Node.DOScale(ShowScale, 1)).Play();
        Later(Node.DOFloat(1, 0)).SetUpdateCallback(Present).Play();
        Later(Node.DORotate(Vector3.Zero, new Vector3(0, 0, Desk.GetOrgCardAngleZ(aboveCard)))).Play();
        // The medal drops behind the covering card during the flight, not at its start, so it
        // first passes over the other cards.
        Later(Node.DOMoveBezier(Vector3.Zero, new Vector3(place.X / 2, 9, 0), place))
            .OnEventTrigger(0.6f, () => ChangeSortingOrder(SortingLayer.Default, aboveCard.Layer * Const.MultiLayer - 2))
            .Holding(Desk.Busy).OnComplete(Rest).Play();

        static T Later<T>(T tween) where T : BaseAnimation => tween.SetDuration(HideDuration).SetDelay(1);

        void Rest()
        {
            transparent.onDeactive();
            // Set only when the medal has come to rest, so whoever reads it knows that the opening
            // show is over.
            Desk.IsDoneInitJackpot = true;
        }
    }

    /// <summary>
    /// Plays the opening in reverse: the medal rises from its card's angle to the middle, then
    /// flips. The tap area is switched on last, so the coins cannot be collected before the amount
    /// is readable.
    /// </summary>
    IEnumerator<Wait> Reveal(Action? onComplete)
    {
        // The card that covered it flies off first.
        yield return Wait.Seconds(0.4f);
        LiftOverDesk();
        transparent.onActive();
        transparent.DOColorImage(Colour.Clear, Shade).Play();
        Node.DOScale(1, RevealScale).Play();
        Node.DOFloat(0, 1).SetUpdateCallback(Present).Play();
        Node.DOMove(Node.Position, Vector3.Zero).Play();
        var turn = Node.DORotate(new Vector3(0, 0, Desk.GetOrgCardAngleZ(aboveCard)), EdgeOn).SetDuration(TurnDuration).Play();
        yield return Wait.While(() => turn.IsPlaying);

        AudioUtilities.PlaySound("UI/Jackpot");
        this.FindDeepChilds("BackSpr").onDeactive();
        this.FindDeepChilds("FrontSpr").onActive();
        // A turn of 360 degrees about X looks the same as none, so the medal ends facing the
        // player.
        Node.DORotate(EdgeOn, new Vector3(360, 0, 0)).SetDuration(TurnDuration).Play();
        // The label's own scale is read as the target before the tween starts it from zero. At
        // 0.75 seconds it outlasts the turn, so waiting for it covers both.
        var growth = TxtCoin.DOScale(Vector3.Zero, TxtCoin.LocalScale).SetDuration(0.75f).Play();
        yield return Wait.While(() => growth.IsPlaying);

        BtnClose.onActive();
        BtnClose.SetAction(() => Close(onComplete));
    }

    void Close(Action? onComplete)
    {
        // Switched off first, so that a second tap cannot add the coins again.
        BtnClose.onDeactive();
        // The coins are counted here, before the flight; the returned action only brings the
        // counter up to date when they land.
        var shown = playingMng.UIManager.AddCoinInFlight(coin);
        transparent.DOColorImage(Shade, Colour.Clear).SetDuration(TurnDuration).Play();
        Node.DOScale(Node.LocalScale, new Vector3(RevealScale, 0, RevealScale)).SetDuration(TurnDuration)
            .OnComplete(() => playingMng.Run(PayOut(shown, onComplete))).Play();
    }

    /// <param name="shown">Shows the coins, already won, on the counter.</param>
    IEnumerator<Wait> PayOut(Action shown, Action? onComplete)
    {
        // The position is taken before the node is switched off. The routine runs on playingMng,
        // not on the medal that it hides.
        var (hud, from) = (playingMng.UIManager, Node.Position);
        var (to, swing) = (hud.icCoin.Position, 3 * Vector3.UnitY);
        Node.onDeactive();
        // Only the backdrop's own picture goes, as psGlow is its child and must still be seen for
        // the next second.
        transparent.Get<Widget>().Enabled = false;
        transparent.FindDeepChilds<ParticleEmitter>("psGlow").Play();
        playingMng.RewardEffect.RunEffectRightAway(RewardKey.COIN, duration: 1.2f,
            complete: shown,
            amount: PaidCoins, radius: new Vector2(2, 0.7f), [from, from + swing, to - swing, to]);
        // Called as the coins set off, without waiting for them to land or for the backdrop to be
        // put away.
        onComplete?.Invoke();
        yield return Wait.Seconds(1);
        transparent.onDeactive();
    }

    /// <summary>From 0, small enough to lie under a card, to 1, full size and shining.</summary>
    void Present(float share)
    {
        Medal.Scaled(float.Lerp(JackpotTemplate.HiddenScale, 1, share));
        var shine = Medal.FindDeepChilds("Shine");
        shine.Get<FadeGroup>().Alpha = share;
        shine.SetActive(share > 0);
    }

    /// <summary>
    /// One above the effect canvas, so that the medal is drawn over the backdrop lying on it.
    /// </summary>
    void LiftOverDesk()
    {
        var canvas = playingMng.canvasEffect.Get<Canvas>();
        ChangeSortingOrder(canvas.SortingLayer, canvas.SortingOrder + 1);
    }

    void ChangeSortingOrder(SortingLayer layer, int order)
    {
        var group = Node.Get<SortingGroup>();
        (group.SortingLayer, group.SortingOrder) = (layer, order);
    }
}
