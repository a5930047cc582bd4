using Tessaroo.Play;

namespace Tessaroo.Board;

/// <summary>A normal card tied to others. The group is taken as a whole, and only when all of it is free.</summary>
public sealed partial class RopeCardController : NormalCardController
{
    const float FollowDelay = 0.2f;

    static readonly Colour HeldCard = Colour.White.WithAlpha(0.68f);
    static readonly Colour HeldRope = Colour.White.WithAlpha(0.5f);

    readonly List<RopeController> ropeDraws = [];
    Node sprNodeRopeInvalid = null!;
    Node sprNodeRopeBack = null!;

    /// <summary>The other cards of the group.</summary>
    public List<RopeCardController> ListRopeSegments { get; } = [];

    /// <summary>The knot that shows the group as free, where the ropes are fastened.</summary>
    public Node SegmentPoint { get; private set; } = null!;

    public override void Init(BasePlayingManager playingMng, CardTag cardTag, CardType cardType, int layer)
    {
        base.Init(playingMng, cardTag, cardType, layer);
        SegmentPoint = Node.FindDeepChilds("sprNodeRopeValid");
        sprNodeRopeInvalid = Node.FindDeepChilds("sprNodeRopeInvalid");
        sprNodeRopeBack = Node.FindDeepChilds("sprNodeRopeBack");
    }

    /// <summary>Ice may be broken whatever the partners do, because the card stays where it is.</summary>
    public override bool CheckCanCollect(CardController? card) =>
        (Item == CardItem.ICE || ListRopeSegments.TrueForAll(member => member.IsObstacleCleared())) && base.CheckCanCollect(card);

    public bool IsObstacleCleared() =>
        Item is not (CardItem.ICE or CardItem.LOCKED) && ZipCount >= 0 && deskMng.CurSwitchCard != this && Collider.Enabled;

    public override void UndoCollect()
    {
        base.UndoCollect();
        if (ListRopeSegments.Count > 0)
            foreach (var rope in ropeDraws.Where(rope => rope.SetEnable()))
                rope.ChangeLengthToOriginal();
        OnCheckObstacleAndFaceCard();
    }

    /// <summary>Each partner was recorded as a move of its own; takes those back too.</summary>
    public void UndoAllSegments() =>
        playingMng.Run(OneAfterAnother(ListRopeSegments.Where(member => member.Node.IsActive), _ => deskMng.DoUndo(true)));

    public override void OnCheckObstacleAndFaceCard()
    {
        if (!Node.IsActive)
            return;
        IsAllRopesFaceUp();
        IsAllSegmentsClearObstacle();
    }

    /// <summary>Whether nothing lies on any card of the group. Until then the group is shown faint.</summary>
    public bool IsAllRopesFaceUp()
    {
        var isFree = true;
        foreach (var card in Group)
            if (!card.CheckOnTop())
            {
                isFree = false;
                break;
            }

        SetColorRopes(isFree ? Colour.White : HeldCard);
        foreach (var rope in ropeDraws)
            rope.SetColor(isFree ? Colour.White : HeldRope);
        return isFree;
    }

    /// <summary>Whether the group could be taken, which the colour of its knots shows.</summary>
    public bool IsAllSegmentsClearObstacle()
    {
        var isClear = Group.All(card => card.IsObstacleCleared());
        var isTied = ListRopeSegments.Count > 0;
        foreach (var card in Group)
        {
            card.SegmentPoint.SetActive(isTied && isClear);
            card.sprNodeRopeInvalid.SetActive(isTied && !isClear);
            card.sprNodeRopeBack.SetActive(isTied);
        }

        return isClear;
    }

    public void SetColorRopes(Colour color)
    {
        foreach (var card in Group)
        {
            card.Paint(card.IsOutOfDesk ? color * Const.CardInactiveColor : color);
            card.ropeDraws.ForEach(rope => rope.SetColor(color));
        }
    }

    protected override void OnTaken()
    {
        base.OnTaken();
        ropeDraws.ForEach(rope => rope.ChangeLengthToZero());
        SegmentPoint.SetActive(false);
        sprNodeRopeInvalid.SetActive(false);
        if (ListRopeSegments.Count == 0)
            return;
        AudioUtilities.PlaySound("Gameplay/Rope");
        playingMng.Run(OneAfterAnother(ListRopeSegments, member =>
        {
            if (member.Collider.Enabled)
                deskMng.CollectCard(member);
        }));
    }

    IEnumerable<RopeCardController> Group => ListRopeSegments.Prepend(this);

    IEnumerator<Wait> OneAfterAnother(IEnumerable<RopeCardController> members, Action<RopeCardController> step)
    {
        using var busy = deskMng.Busy.Take();
        foreach (var member in members.ToList())
        {
            yield return Wait.Seconds(FollowDelay);
            step(member);
        }
    }
}
