/*
 * Makes its extra cards in one go and keeps them, inactive, in listAddedCards, where they are read
 * by index while the label is set separately.
 */
using System.Globalization;
using Tessaroo.Play;

namespace Tessaroo.Board;

/// <summary>A desk card that holds extra cards for the draw pile and gives them up when it is uncovered.</summary>
public sealed class BonusCardController : CardController
{
    readonly List<CardController> listAddedCards = [];

    public int BonusNumber => listAddedCards.Count;

    /// <summary>
    /// Meant for one call per card: the list only grows, so after calls with 3 and 2 the label
    /// would be made from 2 while BonusNumber is 5.
    /// </summary>
    public void SetBonusNumbers(int bonus)
    {
        Part<Label>("TxtNumber").Text = Format(bonus);
        for (var i = 0; i < bonus; i++)
        {
            var card = GameManager.Instance.InstantiateCard(deskMng.Desk, Node.Position, CardType.NORMAL);
            card.Init(playingMng, CardTag.DRAWING, CardType.NORMAL, Layer);
            card.Node.SetActive(false);
            listAddedCards.Add(card);
        }
    }

    public CardController GetAddedCard(int index) => listAddedCards[index];

    public void SetTextBonusNumber(int number) => Part<Label>("TxtNumber").Text = number > 0 ? Format(number) : "";

    static string Format(int number) => string.Format(CultureInfo.InvariantCulture, Const.FORMAT_BONUS_CARD, number);
}
