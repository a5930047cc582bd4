namespace Tessaroo.Board;

// The switch cards share one taxi. The card it stands on cannot be played, and every third move it drives to another.
public sealed partial class DeskManager
{
    const int MovesPerTaxiStop = 3;

    readonly TaxiDriver taxi;
    int switchCount;

    /// <summary>Every desk card that carries the switch item, covered or not.</summary>
    public List<ItemCardController> ListSwitchCards { get; } = [];

    public ItemCardController? CurSwitchCard { get; private set; }

    public Animator SkeAnimTaxi => taxi.Animator;

    /// <param name="isUsingPowerUp">The taxi drives on at once, whatever its countdown.</param>
    public void CheckSwitchCards(bool isUsingPowerUp)
    {
        var previous = CurSwitchCard;
        if (ListSwitchCards.Count <= 1)
        {
            CurSwitchCard = null;
            if (previous is not null)
                taxi.Drive(previous, null);
            return;
        }
        switchCount = isUsingPowerUp ? 0 : Math.Max(0, switchCount - 1);
        if (switchCount > 0 || StopsOtherThan(previous) is not { Count: > 0 } candidates)
            return;
        var next = candidates[CommonUtils.Random(0, candidates.Count)];
        (CurSwitchCard, switchCount) = (next, MovesPerTaxiStop);
        candidates.ForEach(card => card.OnCheckObstacleAndFaceCard());
        taxi.Drive(previous, next);
        candidates.Remove(next);
        InstanceTutorial.SwitchCard(this, next, candidates);
    }

    // Looked for in a method of its own, as its closure would otherwise be made at every move, taxi or not.
    List<ItemCardController> StopsOtherThan(ItemCardController? previous) =>
        CardsInPlay().FindAll(card => card.Item == CardItem.SWITCH && card != previous);

    void UndoCheckSwitchCards(SwitchInfo? switchInfo)
    {
        if (switchInfo is null || switchInfo.Card is { } card && !ListSwitchCards.Contains(card))
            return;
        var previous = CurSwitchCard;
        (CurSwitchCard, switchCount) = switchInfo;
        foreach (var switchCard in ListSwitchCards)
            if (FaceUpCards.Contains(switchCard))
                switchCard.OnCheckObstacleAndFaceCard();
        if (previous != CurSwitchCard)
            taxi.Reverse(previous, CurSwitchCard);
    }
}
