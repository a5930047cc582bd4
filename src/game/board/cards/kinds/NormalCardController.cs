/*
 * Holds the value of a card and supplies what the up/down and random items do to it. StepItem
 * calls ChangeValueUpDown or RandomValue for a move or its undo; both change Value first and then
 * redraw through SetSuitSprites, which draws suit and value together. The item's jump is one kept
 * animation that takes its direction from the field jump.
 */
using Tessaroo.Play;

namespace Tessaroo.Board;

/// <summary>The ordinary playing card, of one value and one suit.</summary>
public class NormalCardController : ItemCardController
{
    readonly FaceHistory<(CardSuit, CardValue)> randomFaces =
        new(() => (AnySuit(), (CardValue)CommonUtils.Random(0, GameManager.Instance.CardValueCount)));

    SpriteRenderer middleSprrdr = null!;
    SpriteRenderer smallSprrdr = null!;
    Vector3 orgItemPos;
    ChangeFloat? jumping;
    Vector3 jump;
    int indexTutorialCard;

    public CardValue Value { get; private set; }

    /// <summary>The value by which the card's face-up raised the desk's weights, until an undo covers it again.</summary>
    internal CardValue? RaisedWeightsBy { get; set; }

    /// <summary>The way an up/down item counts.</summary>
    public bool IsValueUp { get; private set; }

    protected override (CardValue Lower, CardValue Higher)? Values => (Value, Value);

    protected override Node Middle => middleSprrdr.Node;

    public override void Init(BasePlayingManager playingMng, CardTag cardTag, CardType cardType, int layer)
    {
        base.Init(playingMng, cardTag, cardType, layer);
        middleSprrdr = Part<SpriteRenderer>("MiddleSpr");
        smallSprrdr = Part<SpriteRenderer>("SmallSpr");
        // The rest position that Jump adds to; the base Init has to look up itemSpr before this
        // can be read.
        orgItemPos = itemSpr.Node.LocalPosition;
    }

    /// <summary>Also takes a suit from the desk's pool. The first tutorial level numbers its cards from 1.</summary>
    public void SetValue(CardValue value, int indexTutorialCard = 0)
    {
        (Value, this.indexTutorialCard) = (value, indexTutorialCard);
        // Comes after the value is stored, because setting the suit redraws the value pictures
        // too.
        SetSuit();
    }

    public override void RunSpecialAnim()
    {
        if (Item != CardItem.UP_DOWN)
            return;
        specialAnim.Node.SetActive(true);
        specialAnim.Play(IsValueUp ? "Up" : "Down");
    }

    protected override void OnTaken()
    {
        if (indexTutorialCard > 0 && GameManager.Instance.Is1stLevelTutorial
            && !DataManager.Instance.reviewTutorial.IsTutorialRunning)
            AnalyticsEventHelper.onTrackingTutorialCard(indexTutorialCard);
    }

    protected override void SetSuitSprites()
    {
        base.SetSuitSprites();
        middleSprrdr.Sprite = smallSprrdr.Sprite = ValueSprite(Value);
    }

    protected override void SetItemUpDown(int isValueUp)
    {
        // For example, 1 counts up, -1 counts down, and 0 leaves it to chance.
        IsValueUp = isValueUp == 0 ? CommonUtils.Random(0, 2) == 0 : isValueUp > 0;
        ShowItem(IsValueUp ? GameManager.Instance.ItemUpSprite : GameManager.Instance.ItemDownSprite);
    }

    protected override void ChangeValueUpDown(bool isUndo)
    {
        // An undo turns the way round: an up item goes up on a move (true != false) and down on
        // its undo (true != true).
        var isUp = IsValueUp != isUndo;
        Value = isUp ? Value.AddValue() : Value.MinusValue();
        SetSuitSprites();
        // Set before Play, since the kept animation calls Jump, which reads this field as it runs.
        jump = new Vector3(0, isUp ? Const.ItemAnimPosDelta : -Const.ItemAnimPosDelta, 0) * CardParts.FaceUnit;
        (jumping ??= ItemPose(Jump)).Play();
    }

    void Jump(float time)
    {
        var bounce = playingMng.ItemAnimCurve.Evaluate(time);
        itemSpr.Node.LocalPosition = orgItemPos + jump * bounce;
        itemSpr.Node.LocalScale = new Vector3(1 + Const.ItemAnimScaleDelta * bounce);
    }

    /// <summary>
    /// If a move turns face A into a drawn B, an undo returns A, and the next move shows B again
    /// without a draw.
    /// </summary>
    protected override void RandomValue(bool isUndo)
    {
        (var suit, Value) = randomFaces.Step((Suit, Value), isUndo);
        SetSuit(suit);
    }
}
