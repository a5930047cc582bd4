namespace Tessaroo.Board;

// Where the text goes, so that it does not cover what it speaks of.
public sealed partial class TutorialGameplay
{
    const float FromSide = 750;
    const float FromTop = 350;
    const float FromBottom = 250;

    // A panel at the top would lie on a card, or its arrow, that is nearer to the middle and higher than this.
    const float MiddleHalfWidth = 4.6f;
    const float MiddleLowestY = -1.9f;
    const float NarrowFromSide = 475;

    static Vector2 WidePanel => new(1040, 290);

    static Vector2 NarrowPanel => new(820, 370);

    /// <summary>At the top, which leaves the open card to be seen.</summary>
    public void PanelAnchorIceCard(Vector3 cardPos)
    {
        var isInTheWay = Math.Abs(cardPos.X) < MiddleHalfWidth && cardPos.Y > MiddleLowestY;
        PlaceOpposite(cardPos, anchorY: 1, new(isInTheWay ? NarrowFromSide : FromSide, -FromTop));
        if (isInTheWay)
            SetPanelSize(NarrowPanel.X, NarrowPanel.Y);
    }

    /// <summary>In the corner across from the card.</summary>
    public void PanelAnchorPosSpecialCardTutorial(Vector3 cardPos)
    {
        if (cardPos.Y < 0)
            PanelAnchorIceCard(cardPos);
        else
            PlaceOpposite(cardPos, anchorY: 0, new(FromSide, FromBottom));
    }

    void PlaceOpposite(Vector3 cardPos, float anchorY, Vector2 fromLeft) =>
        PlacePanel(new(cardPos.X < 0 ? 1 : 0, anchorY), cardPos.X < 0 ? fromLeft with { X = -fromLeft.X } : fromLeft);

    void CentrePanel(float y = 0) => PlacePanel(new(0.5f), new(0, y));

    void PlacePanel(Vector2 anchor, Vector2 position)
    {
        SetPanelAnchorPos(position, anchor.X, anchor.Y, anchor.X, anchor.Y);
        SetPanelSize(WidePanel.X, WidePanel.Y);
    }
}
