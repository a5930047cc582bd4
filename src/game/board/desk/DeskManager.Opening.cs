/*
 * Deals the pile and the desk with one routine per card, each delayed by its index, then opens the
 * desk for play. The last card of each deal sets a flag that the waiting routines poll. StartLevel
 * makes the first draw once the pile has landed, and enables the pile's colliders only after
 * OpenDesk has finished. A match runs OpenDesk alone, and bought cards come in through
 * InstantiateDrawCards.
 */
namespace Tessaroo.Board;

// The deal, and the sequence that hands the desk over to the player.
public sealed partial class DeskManager
{
    /// <summary>How much a dealt card leans into its flight.</summary>
    const float DealLean = 1.4f;
    const float DealTiltDepth = 6;

    bool isDoneInitDesk;
    bool isDoneInitDraw;
    bool isOpened;

    /// <summary>False while the jackpot shows itself and flies under its card.</summary>
    public bool IsDoneInitJackpot { get; set; } = true;

    /// <summary>Desk and pile are dealt, and the uncovered cards have been faced up.</summary>
    public bool IsDeskDrawDone => isOpened && isDoneInitDraw;

    public void Start() => playingMng.Run(StartLevel());

    /// <summary>
    /// Needs a count of at least 1: the flag cleared here, and with it IsDeskDrawDone, comes back
    /// only when the last card of this deal lands.
    /// </summary>
    public void InstantiateDrawCards(int count, bool allowSound)
    {
        isDoneInitDraw = false;
        var belowTheView = DrawAreaPosition with { Y = DrawAreaPosition.Y - Const.DeltaInitDrawPosition };
        for (var index = 0; index < count; index++)
        {
            DrawCards.Add(CreateCard(DrawArea, belowTheView, CardTag.DRAWING, CardType.NORMAL, DrawCardsCount));
            playingMng.Run(DealDrawCard(DrawCards[^1], index, count, allowSound));
        }
    }

    public void EnableDrawCards() => DrawCards.ForEach(card => card.EnableCollider());

    IEnumerator<Wait> DealDrawCard(CardController card, int index, int count, bool allowSound)
    {
        // The offset counts back from the last card: of 10 cards, index 0 gets -9 and index 9 gets
        // 0.
        var deal = card.DealDrawCard(DrawAreaPosition.XY(), index - count + 1, card.Node.Position.XY(), null);
        yield return Wait.Seconds(index * Const.DeltaInitDrawDuration);
        if (allowSound)
            PlayDealSound();
        yield return Wait.For(deal);
        isDoneInitDraw |= index == count - 1;
    }

    IEnumerator<Wait> DealDeskCard(int index)
    {
        var card = layoutCards[index];
        var (place, angleZ) = GetOrgTransformProperty(card);
        var drop = Const.OutPositionY - place.Y;
        var swerve = -float.RadiansToDegrees(MathF.Atan2(place.X, drop)) * DealLean;
        // The tilt grows with the drop: none at OutPositionY, 90 * 1.4 = 126 degrees at a Y of -6.
        // The swerve follows the path from the top centre, so a card as far right as it drops gets
        // -45 * 1.4 = -63.
        var initAngles = new Vector3(drop * 90 / (Const.OutPositionY + DealTiltDepth) * DealLean, Const.FaceDownAngleY, swerve);
        card.Node.EulerAngles = initAngles;
        yield return Wait.Seconds(index * Const.DeltaInitDeskDuration);
        PlayDealSound();
        yield return Wait.For(card.DealDeskCard(place, initAngles, new(0, Const.FaceDownAngleY, -angleZ), null));
        isDoneInitDesk |= index == layoutCards.Count - 1;
    }

    void PlayDealSound() => AudioUtilities.PlaySound(clipFlipCard, 0.8f, lowPitch: 1.1f, highPitch: 1.3f);

    IEnumerator<Wait> StartLevel()
    {
        yield return Wait.Until(() => IsDoneInitJackpot && isDoneInitDraw);
        playingMng.DrawCard();
        yield return Wait.For(OpenDesk());
        EnableDrawCards();
    }

    IEnumerator<Wait> OpenDesk()
    {
        yield return Wait.Until(() => IsDoneInitJackpot && isDoneInitDesk);
        CheckWallLocked();
        if (Walls is [var firstWall, ..])
            InstanceTutorial.WallLocked(firstWall);
        foreach (var card in layoutCards)
            CheckCardOnTop(card);
        if (deskMoving is not null)
        {
            CheckDeskMoving();
            InstanceTutorial.SlideMap();
        }
        // The taxi's stops are picked from the face-up cards, so this must follow the check of the
        // layout cards.
        CheckSwitchCards(isUsingPowerUp: false);
        playingMng.PowerUp?.DeployPowerUp();
        if (!InstanceTutorial.IsPassed1stPlay && FaceUpCards is [.., var firstCard] && OpenCard is { } open)
            InstanceTutorial.HowToPlay(this, firstCard, open.Node);
        InitRopes();
        // Set after the setup, as IsDeskDrawDone lets wild cards be bought from here on.
        isOpened = true;
        RestartHint();
    }
}
