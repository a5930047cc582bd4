namespace Tessaroo.Board;

// Cloud walls, which shut off one side of the desk until cards of their suits have flown through them.
public sealed partial class DeskManager
{
    const int FreeSuitPercentPerSpareCard = 10;

    /// <summary>The suits of the walls that no faced-up card has been given yet.</summary>
    readonly List<CardSuit> listAllSuitsOfWall = [];

    public List<WallLockedController> Walls { get; } = [];

    /// <summary>Has each standing wall block the desk cards behind it.</summary>
    public void CheckWallLocked()
    {
        foreach (var wall in Walls.Where(wall => wall.Node.IsActive))
            foreach (var card in DeskCards.Where(card => IsBehind(wall, card)))
            {
                card.SetBlocked(true);
                wall.AddCardBlocked(card);
            }
    }

    public void OnWallDestoyed() => CheckDeskMoving();

    /// <summary>Lets a card take its suit off the first wall that shows it.</summary>
    /// <param name="isRemove">The card vanishes where it lies, instead of flying through the wall to the open stack.</param>
    bool CollectPassWallLocked(ItemCardController card, bool isRemove)
    {
        if (Walls.Find(wall => wall.Shows(card.Suit)) is not { } wall)
            return false;
        if (isRemove)
            card.OpenWall(wall);
        else
            card.MoveCollectingCardPassWall(wall);
        return true;
    }

    bool IsBehind(WallLockedController wall, CardController card) =>
        Math.Sign(GetOrgCardPos(card).X - wall.Node.LocalPosition.X) == (wall.IsBlockRight ? 1 : -1);

    void BuildWalls()
    {
        foreach (var data in level.wallLockeds)
        {
            var suits = Array.ConvertAll(data.cardSuits, _ => (CardSuit)KeUtil.Random(0, GameManager.Instance.CardSuitCount));
            var wall = Templates.Create("Gameplay/Cards/WallLocked", Desk).Get<WallLockedController>();
            wall.Node.LocalPosition = data.position with { Z = 0 };
            wall.SetDeskManager(this).SetProperties(data.directionBlock, suits);
            listAllSuitsOfWall.AddRange(suits);
            Walls.Add(wall);
        }
    }

    /// <summary>The suits that the walls wait for become certain as the undecided cards run out.</summary>
    CardSuit GetRandomSuitHaveWall()
    {
        var spareCards = ItemCards.Count(card => !card.IsOutOfDesk && !card.IsFaceUp) - listAllSuitsOfWall.Count;
        var suit = KeUtil.Random(100) < spareCards * FreeSuitPercentPerSpareCard
            ? (CardSuit)KeUtil.Random(GameManager.Instance.CardSuitCount)
            : listAllSuitsOfWall[KeUtil.Random(listAllSuitsOfWall.Count)];
        listAllSuitsOfWall.Remove(suit);
        return suit;
    }
}
