/*
 * Builds the padlocks of a card from the icons under one container and animates them one at a
 * time. Close must come first, as it fills Infos, whose indexes FirstClosed returns and the two
 * Play methods take. These methods only read IsUnlocked; the caller sets it. One routine serves
 * all the locks, so a new animation stops the one before.
 */
using Tessaroo.Play;

namespace Tessaroo.Board;

/// <summary>One padlock on a card, with its icon and the overlay that shows it opening.</summary>
sealed class LockInfo(SpriteRenderer icon)
{
    public CardSuit Suit { get; set; }

    public bool IsUnlocked { get; set; }

    /// <summary>
    /// Read at construction, because Slide moves the icon later and Closing has to bring it back
    /// here.
    /// </summary>
    public float OrgPosX { get; } = icon.Node.LocalPosition.X;

    public SpriteRenderer Icon => icon;

    public SpriteRenderer Overlay { get; } = icon.Node.FindInTree<Clip>()!.Node.FindInTree<SpriteRenderer>()!;

    public void Fade(float alpha) => Icon.Alpha = Overlay.Alpha = alpha;

    /// <summary>Uncovers the overlay from the bottom up.</summary>
    public void Fill(float share) => Overlay.Node.Parent!.SizeDelta = Overlay.Size * new Vector2(1, share);
}

/// <summary>The padlocks of one card, and how they are seen to open and close.</summary>
sealed class CardLocks(Node lockContainer, BasePlayingManager playingMng)
{
    Routine? taskLock;

    public LockInfo[] Infos { get; private set; } = [];

    public void Close(Func<CardSuit> drawSuit)
    {
        // Asks drawSuit once for each icon, in child order. Suits may repeat; FirstClosed then
        // takes the lowest index.
        Infos = [.. lockContainer.Children.Select(icon => new LockInfo(icon.Get<SpriteRenderer>()) { Suit = drawSuit() })];
        foreach (var padlock in Infos)
        {
            padlock.Icon.Sprite = GameManager.Instance.GetLockedSprite(padlock.Suit, false);
            padlock.Overlay.Sprite = GameManager.Instance.GetLockedSprite(padlock.Suit, true);
            padlock.Fill(0);
        }

        lockContainer.SetActive(true);
    }

    /// <summary>The index of the first closed lock of that suit, or of any suit; -1 if there is none.</summary>
    public int FirstClosed(CardSuit? suit) =>
        Array.FindIndex(Infos, padlock => !padlock.IsUnlocked && padlock.Suit == (suit ?? padlock.Suit));

    public void PlayOpening(int index) => Play(Infos[index], Opening(Infos[index]));

    public void PlayClosing(int index) => Play(Infos[index], Closing(Infos[index]));

    /// <summary>
    /// Opening and Closing are iterators: nothing in them runs until the routine steps them, so
    /// they start from the state reset here. Positions are not reset; Slide sets out from wherever
    /// the icon stands.
    /// </summary>
    void Play(LockInfo padlock, IEnumerator<Wait> steps)
    {
        taskLock?.Stop();
        lockContainer.SetActive(true);
        // The animation that was cut short may have left another lock half way.
        foreach (var other in Infos)
        {
            other.Icon.Node.SetActive(other == padlock || !other.IsUnlocked);
            other.Fade(1);
            other.Fill(0);
        }

        taskLock = playingMng.Run(steps);
    }

    IEnumerator<Wait> Opening(LockInfo padlock)
    {
        // With locks at -0.3 and 0.3, opening the first slides the second to 0; closing the first
        // sends it back to 0.3 before the first fades in. With no other closed lock, the container
        // is hidden instead.
        var other = LastClosedBeside(padlock);
        AudioUtilities.PlaySound("Gameplay/Lock Turn");
        yield return Ease(Const.UnlockSuitDuration, padlock.Fill);
        yield return Ease(Const.HideUnlockSuitDuration, padlock.Fade, isReverse: true);
        padlock.Icon.Node.SetActive(false);
        if (other is null)
            lockContainer.SetActive(false);
        else
            yield return Slide(other, toX: 0);
    }

    IEnumerator<Wait> Closing(LockInfo padlock)
    {
        var other = LastClosedBeside(padlock);
        // The reset left the lock visible with an empty overlay; closing begins where opening
        // ended, transparent and filled.
        padlock.Fade(0);
        padlock.Fill(1);
        padlock.Icon.Node.At(other is null ? 0 : padlock.OrgPosX, padlock.Icon.Node.LocalPosition.Y);
        if (other is not null)
            yield return Slide(other, other.OrgPosX);
        yield return Ease(Const.HideUnlockSuitDuration, padlock.Fade);
        yield return Ease(Const.UnlockSuitDuration, padlock.Fill, isReverse: true);
    }

    LockInfo? LastClosedBeside(LockInfo padlock) => Infos.LastOrDefault(other => other != padlock && !other.IsUnlocked);

    Wait Slide(LockInfo padlock, float toX)
    {
        var from = padlock.Icon.Node.LocalPosition;
        return Ease(Const.MoveUnlockSuitDuration, share => padlock.Icon.Node.At(float.Lerp(from.X, toX, share), from.Y));
    }

    /// <summary>
    /// The curve bends the progress before the pose receives it. Reversed, the same pose undoes
    /// itself: Fade vanishes, Fill empties.
    /// </summary>
    Wait Ease(float seconds, Action<float> pose, bool isReverse = false) =>
        Wait.For(Sweep.Over(seconds, time => pose(playingMng.OnlyUpCurve.Evaluate(time)), isReverse));
}
