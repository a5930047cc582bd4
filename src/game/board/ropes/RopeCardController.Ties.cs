namespace Tessaroo.Board;

// Tying cards into a group, cutting one out of it, and mending the cut.
public sealed partial class RopeCardController
{
    readonly List<RopeCardController> listRopeSegmentsRemoved = [];
    readonly List<RopeController> ropeDrawsRemoved = [];

    public RopeCardController AddRopeDraw(RopeController rope)
    {
        if (!ropeDraws.Contains(rope))
            ropeDraws.Add(rope);
        return this;
    }

    /// <summary>Makes <paramref name="segment"/> known to this card and to all of its group.</summary>
    public void AddPairRope(RopeCardController segment)
    {
        foreach (var card in Group.ToList())
            card.Join(segment);
    }

    /// <summary>Cuts this card out of its group. A partner that is left without a rope drops out as well.</summary>
    public void RemoveRopes(bool isSaveForUndo)
    {
        if (isSaveForUndo)
            listRopeSegmentsRemoved.AddRange(ListRopeSegments);
        foreach (var member in ListRopeSegments.ToList())
        {
            member.ListRopeSegments.Remove(this);
            member.RecheckRopes(ropeDraws, isSaveForUndo);
            member.OnCheckObstacleAndFaceCard();
        }

        ListRopeSegments.Clear();
        ropeDraws.ForEach(rope => rope.Node.SetActive(false));
    }

    public void UndoRemoveRopes()
    {
        ropeDraws.AddRange(ropeDrawsRemoved);
        ropeDrawsRemoved.Clear();
        if (ropeDraws.Count(rope => rope.SetEnable()) > 0)
        {
            foreach (var member in listRopeSegmentsRemoved.Where(member => member.Node.IsActive))
                Join(member);
            listRopeSegmentsRemoved.Clear();
            foreach (var member in ListRopeSegments.ToList())
                if (member.Join(this))
                    member.UndoRemoveRopes();
        }

        OnCheckObstacleAndFaceCard();
    }

    void RecheckRopes(List<RopeController> ropes, bool isSaveForUndo)
    {
        foreach (var rope in ropes)
            if (ropeDraws.Remove(rope) && isSaveForUndo)
                ropeDrawsRemoved.Add(rope);
        if (ropeDraws.Count == 0)
            RemoveRopes(isSaveForUndo);
    }

    /// <summary>False when the card was known already.</summary>
    bool Join(RopeCardController card)
    {
        if (card == this || ListRopeSegments.Contains(card))
            return false;
        ListRopeSegments.Add(card);
        return true;
    }
}
