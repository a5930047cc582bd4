/*
 * Gives a card its item and carries it through play. SetItem or SetItemCoin stores the item in
 * Item and prepares what it needs; from then on ActivateItems and ReverseActivateItem both go
 * through StepItem, which picks the reaction by Item and the direction by isUndo. RemoveItem keeps
 * any item but coins in oldItem so that UndoRemoveItem can put it back, and both redraw through
 * ShowItemParts. Locks open one by one, and Item is cleared with the last of them. FindItemParts
 * has to run first, since the other methods use the nodes it looks up.
 */
using Tessaroo.Play;

namespace Tessaroo.Board;

// The item's life: it is set, reacts to each move and to its undo, and leaves with the card.
public abstract partial class ItemCardController
{
    const int PriceShare = 5;
    const int ChallengeShare = 3;
    const float CoinSpeed = 10;

    protected SpriteRenderer itemSpr = null!;
    protected Animator specialAnim = null!;
    SpriteRenderer iceSpr = null!;
    /// <summary>
    /// Made only for a bomb item and kept after the item is removed, so that UndoRemoveItem can
    /// bring back the same object.
    /// </summary>
    CardBomb? bomb;
    CardLocks locks = null!;
    CardItem oldItem;
    int coin;

    public CardItem Item { get; set; }

    /// <summary>The taxi rides under this clip's node.</summary>
    public Clip SwitchMask { get; private set; } = null!;

    public int TaxiSortingOrder => iceSpr.SortingOrder;

    public override void ChangeSortingOrder(int layer)
    {
        // The base call goes first, because the taxi's order is read from the ice picture
        // afterwards.
        base.ChangeSortingOrder(layer);
        SortTaxi(SwitchMask.Node, TaxiSortingOrder);

        // A walk by hand, as an iterator over the parts would be garbage at every flight and landing.
        static void SortTaxi(Node part, int order)
        {
            foreach (var component in part.Components)
                if (component is Drawable picture)
                    picture.SortingOrder = order;
            for (var i = 0; i < part.Children.Count; i++)
                SortTaxi(part.Children[i], order);
        }
    }

    /// <summary><paramref name="isValueUp"/> is the layout's choice for an up/down item: its sign, or 0 for either.</summary>
    public void SetItem(CardItem item, int isValueUp)
    {
        // Item is set even for a value without a case. COIN is one of these: only SetItemCoin
        // works out the amount that PayCoins later pays.
        switch (Item = item)
        {
            case CardItem.ICE:
                EnableIce();
                break;
            case CardItem.BOMB:
                bomb = new CardBomb(Part<Label>("TxtCountdown"), playingMng);
                ShowItem(GameManager.Instance.GetItemSprite(item));
                break;
            case CardItem.UP_DOWN:
                SetItemUpDown(isValueUp);
                break;
            case CardItem.HIDDEN:
                StartZipCount();
                zipMask.SetActive(true);
                break;
            case CardItem.RANDOM:
                ShowItem(GameManager.Instance.GetItemSprite(item));
                break;
            case CardItem.SWITCH:
                // RemoveItem takes the card out of this list again and UndoRemoveItem puts it
                // back, so the list follows the item.
                deskMng.ListSwitchCards.Add(this);
                frontSprrdr.Sprite = GameManager.Instance.GetSwitchSprite();
                break;
            case CardItem.LOCKED:
                locks.Close(AnySuit);
                break;
            case CardItem.HIDDEN_AND_RANDOM:
                StartZipCount();
                BackSpriteRenderer.Sprite = GameManager.Instance.GetItemSprite(item);
                ShowItem("Gameplay/Cards/Badge-Facedown");
                break;
        }
    }

    /// <summary>The deeper the card lies, the more it pays.</summary>
    public void SetItemCoin()
    {
        Item = CardItem.COIN;
        // Whole-number division drops the remainder. With MaxLayer 6, Layer 2, 3 coins per layer
        // and a price of 104, worth is 4 * 3 + 20 = 32, of which challenge mode pays 32 / 3 = 10.
        var worth = (deskMng.MaxLayer - Layer) * GameConfig.CoinPerLayer + DataManager.Instance.PriceToPlay / PriceShare;
        coin = DataManager.Instance.GameMode == GameMode.CHALLENGE ? worth / ChallengeShare : BalanceUtils.GetCoinPerItem(worth);
        ShowItem(GameManager.Instance.GetItemSprite(Item));
    }

    /// <summary>The card leaves the desk. Coins are paid for good; any other item comes back with an undo.</summary>
    public void RemoveItem()
    {
        if (Item == CardItem.COIN)
            PayCoins();
        else
            oldItem = Item;
        deskMng.ListSwitchCards.Remove(this);
        Item = CardItem.NONE;
        ShowItemParts();
    }

    public void UndoRemoveItem()
    {
        Item = oldItem;
        bomb?.Reappear();
        if (Item == CardItem.SWITCH)
            deskMng.ListSwitchCards.Add(this);
        ShowItemParts();
    }

    /// <summary>One move of the player.</summary>
    public void ActivateItems() => StepItem(isUndo: false);

    /// <summary>
    /// Undoes one ActivateItems, provided Item is again what it was at that move, since StepItem
    /// goes by the present item.
    /// </summary>
    public void ReverseActivateItem() => StepItem(isUndo: true);

    public void EnableIce() => iceSpr.Node.SetActive(true);

    public void DisableIce()
    {
        playingMng.IceOnBreaked(Node.Position);
        iceSpr.Node.SetActive(false);
    }

    /// <summary>The index of the lock that the open card <paramref name="card"/> opens, or -1.</summary>
    public int CheckLockedItem(CardController? card) => card switch
    {
        ItemCardController open => locks.FirstClosed(open.Suit),
        WildCardController => locks.FirstClosed(suit: null),
        _ => -1,
    };

    /// <summary>
    /// With two locks closed, the first call only marks its lock and returns; the second finds none
    /// closed, clears Item and has the card's obstacles checked again. The opening animation is
    /// left to DisableLock.
    /// </summary>
    public void RemoveLock(int lockIndex)
    {
        locks.Infos[lockIndex].IsUnlocked = true;
        if (locks.FirstClosed(suit: null) >= 0)
            return;
        Item = CardItem.NONE;
        OnCheckObstacleAndFaceCard();
        AudioUtilities.PlaySound(deskMng.clipUnlock, 1);
    }

    /// <summary>
    /// One closed lock is enough to make the card LOCKED again, so Item is set whichever lock
    /// returns.
    /// </summary>
    public void RestoreLock(int lockIndex)
    {
        Item = CardItem.LOCKED;
        locks.Infos[lockIndex].IsUnlocked = false;
        OnCheckObstacleAndFaceCard();
    }

    /// <summary>Shows the lock opening, once the card that opens it has arrived.</summary>
    public void DisableLock(int lockIndex) => locks.PlayOpening(lockIndex);

    public void EnableLock(int lockIndex) => locks.PlayClosing(lockIndex);

    protected void ShowItem(Sprite picture)
    {
        itemSpr.Sprite = picture;
        itemSpr.Node.SetActive(true);
    }

    void FindItemParts(BasePlayingManager host)
    {
        iceSpr = Part<SpriteRenderer>("Ice");
        itemSpr = Part<SpriteRenderer>("Item");
        specialAnim = Part<Animator>("SpecialAnim");
        zipMask = Part<Clip>("ZipMask").Node;
        skeAnimZip = Part<Animator>("Zip");
        SwitchMask = Part<Clip>("SwitchMask");
        locks = new CardLocks(Part<SpriteRenderer>("LockContainer").Node, host);
    }

    void ShowItemParts()
    {
        itemSpr.Node.SetActive(Item != CardItem.NONE);
        zipMask.SetActive(Item == CardItem.HIDDEN);
        skeAnimZip.Play("Open");
        // Switched off first, because RunSpecialAnim only switches it on, and does nothing for an
        // item without such an animation.
        specialAnim.Node.SetActive(false);
        RunSpecialAnim();
    }

    void StepItem(bool isUndo)
    {
        switch (Item)
        {
            case CardItem.BOMB when isUndo:
                bomb!.ReverseCountdownBomb();
                break;
            case CardItem.BOMB:
                bomb!.CountdownBomb(Node.Position);
                break;
            case CardItem.UP_DOWN:
                ChangeValueUpDown(isUndo);
                ScaleMiddlePlay();
                break;
            case CardItem.RANDOM:
                RandomValue(isUndo);
                ScaleMiddlePlay();
                RotatePlay(isUndo ? -1 : 1);
                break;
            // StepZipCount counts the move inside the guard, so the count advances even when the
            // case is skipped. With 3 open and 2 hidden moves ZipCount runs 0, 1, 2, -2, -1, 0,
            // and only the steps from 2 to -2 and from -1 to 0 get as far as HideCard.
            case CardItem.HIDDEN when StepZipCount(isUndo):
                HideCard();
                break;
            case CardItem.HIDDEN_AND_RANDOM when StepZipCount(isUndo):
                HideAndRandom(isUndo);
                break;
        }
    }

    void PayCoins()
    {
        var (hud, coins) = (playingMng.UIManager, coin);
        var (from, to) = (itemSpr.Node.Position.XY().WithZ(), hud.icCoin.Position.XY().WithZ());
        // A distance of 7 takes 0.7 seconds; anything under 5 takes 0.5 and anything over 10 takes
        // 1.
        var duration = Math.Clamp(Vector3.Distance(from, to) / CoinSpeed, 0.5f, 1);
        var shown = hud.AddCoinInFlight(coins);
        playingMng.RewardEffect.RunEffectRightAway(RewardKey.COIN, duration, Arrive, [from, from + new Vector3(2, 2, 0), to]);
        coin = 0;

        void Arrive()
        {
            shown();
            hud.HolderBoxAnimation.Play("HandleBox");
        }
    }
}
