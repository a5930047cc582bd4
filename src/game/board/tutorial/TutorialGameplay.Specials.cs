using static Tessaroo.Foundation.LocalizedKey;
using static Tessaroo.Foundation.TutorialKeyGameplay;

namespace Tessaroo.Board;

// The steps that explain a special card, an item or a feature of the desk at first sight. Each is true if it has started.
public sealed partial class TutorialGameplay
{
    const float RopeFaceUpSeconds = 1.05f;
    const float AboveWall = 2;

    /// <summary>A card further out on a sliding desk is not seen, and its lesson waits for the next of its kind.</summary>
    const float FurthestSeenX = 10;

    public bool BombCard(Node card) => ExplainCard(BOMB_CARD, tut_bomb_card, card);

    public bool UpCard(Node card) => ExplainCard(UP_CARD, tut_up_card, card);

    public bool DownCard(Node card) => ExplainCard(DOWN_CARD, tut_down_card, card);

    public bool RandomCard(Node card) => ExplainCard(RANDOM_CARD, tut_random_card, card);

    public bool HiddenCard(Node card) => ExplainCard(HIDDEN_CARD, tut_hidden_card, card);

    public bool PictureCard(Node card) => ExplainCard(PICTURE_CARD, tut_picture_card, card);

    public bool DoubleCard(CardController doubleCard, DeskManager deskMng) =>
        OfferCard(DOUBLE_CARD, tut_double_card, deskMng, doubleCard);

    public bool LockedCard(DeskManager deskMng, ItemCardController card) =>
        OfferCard(LOCKED_CARD, tut_locked_card, deskMng, card);

    public bool HiddenAndRandomCard(DeskManager deskMng, ItemCardController card) =>
        OfferCard(HIDDEN_AND_RANDOM_CARD, tut_hidden_and_random_card, deskMng, card);

    public bool IceCard(DeskManager deskMng, CardController iceCard, Node collectedCard) =>
        OfferMatch(ICE_CARD, tut_ice_card, deskMng, iceCard, collectedCard);

    public bool SuitCard(DeskManager deskMng, CardController suitCard, Node collectedCard) =>
        OfferMatch(SUIT_CARD, tut_suit_card, deskMng, suitCard, collectedCard);

    public bool SwitchCard(DeskManager deskMng, ItemCardController taxiCard, List<ItemCardController> listSwitchCards)
    {
        if (!ExplainCard(SWITCH_CARD, tut_switch_card, taxiCard.Node))
            return false;
        OfferChoice(deskMng, listSwitchCards);
        return true;
    }

    /// <summary>The player has to use the tornado, so it must be one that can be tapped.</summary>
    public bool TornadoCard(DeskManager deskMng, CardController tornadoCard, List<ItemCardController> listFaceUpCard)
    {
        if (!deskMng.IsWithinReach(tornadoCard) || !ExplainCard(TORNADO_CARD, tut_tornado_card, tornadoCard.Node))
            return false;
        onTypingStopped = null;
        AddTapPoint(tornadoCard, () => TornadoCardOnFocus(deskMng, tornadoCard, listFaceUpCard));
        return true;
    }

    public bool RopeCard(RopeController ropeDrawing, RopeCardController[] ropeSegments)
    {
        if (!IsDue(ROPE_CARD) || !IsSeen(ropeSegments[0].Node))
            return false;
        Run(RopeCardWaitForFaceUp(ropeDrawing, ropeSegments));
        return true;
    }

    public bool WallLocked(WallLockedController wallLocked)
    {
        if (!ExplainCard(WALL_LOCKED, tut_locked_by_cloud, wallLocked.Node))
            return false;
        Highlight([wallLocked.CloudFX.Node]);
        // Highlights draw in the order of the tree, and the cloud must not hide the suits.
        wallLocked.Node.BringToFront();
        PointDownAt(wallLocked.Node, AboveWall);
        return true;
    }

    public bool SlideMap()
    {
        if (!IsDue(SLIDE_MAP))
            return false;
        Begin(SLIDE_MAP, tut_slide_map);
        return true;
    }

    static bool IsSeen(Node card) => Math.Abs(card.Position.X) <= FurthestSeenX;

    bool ExplainCard(TutorialKeyGameplay key, LocalizedKey text, Node card)
    {
        if (!IsDue(key) || !IsSeen(card))
            return false;
        PanelAnchorPosSpecialCardTutorial(card.Position);
        Begin(key, text, card);
        PointDownAt(card);
        return true;
    }

    /// <summary>Explains a card that the player may try at once.</summary>
    bool OfferCard(TutorialKeyGameplay key, LocalizedKey text, DeskManager deskMng, CardController card)
    {
        if (!ExplainCard(key, text, card.Node))
            return false;
        InviteTap(deskMng, card);
        return true;
    }

    /// <summary>Offers a card together with the open card that it has been made to fit.</summary>
    bool OfferMatch(TutorialKeyGameplay key, LocalizedKey text, DeskManager deskMng, CardController card, Node openCard)
    {
        if (!OfferCard(key, text, deskMng, card))
            return false;
        PanelAnchorIceCard(card.Node.Position);
        Highlight([openCard]);
        return true;
    }

    void OfferChoice(DeskManager deskMng, List<ItemCardController> cards)
    {
        Highlight(cards.Select(card => card.Node));
        cards.ForEach(card => InviteTap(deskMng, card));
    }

    void TornadoCardOnFocus(DeskManager deskMng, CardController tornadoCard, List<ItemCardController> listFaceUpCard)
    {
        if (!deskMng.IsBusy)
            deskMng.CollectingCardOnClicked(tornadoCard);
        // With nothing to aim at the tornado is simply used up.
        if (deskMng.TornadoCard is null)
        {
            EndStep();
            return;
        }
        var targets = listFaceUpCard.FindAll(card => !card.IsOutOfDesk);
        ReleaseTargets();
        OfferChoice(deskMng, targets);
        PanelAnchorPosSpecialCardTutorial(targets[0].Node.Position);
        PointDownAt(targets[0].Node);
        onSetDetail(tut_tornado_card_focus.GetLocalizeText());
    }

    IEnumerator<Wait> RopeCardWaitForFaceUp(RopeController ropeDrawing, RopeCardController[] ropeSegments)
    {
        yield return Wait.Seconds(RopeFaceUpSeconds);
        if (IsDontShow)
            yield break;
        PlacePanel(Vector2.UnitX, new(-800, 200));
        Begin(ROPE_CARD, tut_rope_card, [ropeDrawing.Node, .. ropeSegments.Select(card => card.Node)]);
        ropeDrawing.SetColor(Colour.White);
        foreach (var card in ropeSegments)
        {
            card.SetColorRopes(Colour.White);
            onStepEnded += card.OnCheckObstacleAndFaceCard;
        }
        PointDownAt(ropeSegments[0].Node);
    }
}
