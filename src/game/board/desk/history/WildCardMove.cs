namespace Tessaroo.Board;

public sealed partial class DeskManager
{
    /// <summary>A bought wild card flies from its button onto the open stack. One that an undo gave back is bought again.</summary>
    sealed class WildCardMove(Vector3 button) : DeskMove
    {
        protected override bool MovesTaxi => false;

        public override void Do(DeskManager desk)
        {
            if (!desk.listWildCards.TryPop(out var card))
            {
                card = desk.CreateCard(desk.CollectArea, button, CardTag.BUYING, CardType.WILD, 0);
                card.ChangeFaceUpSprites();
            }
            card.Node.SetActive(true);
            desk.ListCollectedCards.Push(card);
            Record(desk, card);
            card.Collect();
        }

        public override void Undo(DeskManager desk)
        {
            desk.listWildCards.Push(desk.ListCollectedCards.Pop());
            desk.Hud.UIButtons?.ReturnWildCardCoin();
            Card.UndoCollect();
        }
    }
}
