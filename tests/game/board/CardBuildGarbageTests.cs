using Tessaroo.Platform.Tests;

namespace Tessaroo.Game.Tests;

[Collection(nameof(Garbage))]
public class CardBuildGarbageTests
{
    // A streak's reward cards are built in play, and a desk's fifty as it loads. A card is some 17 KB of nodes and
    // pictures; the clips of its hidden items, the same on every card, were 6 KB more.
    [Fact]
    public void A_card_is_built_without_clips_of_its_own_and_its_zip_still_opens()
    {
        const int Cards = 10;
        using var game = TestGame.OnDesk(open: "7H", desk: ["8S", "KC"]);
        var cards = game.Desk.DrawArea;
        GameManager.Instance.InstantiateCard(cards, Vector3.Zero, CardType.NORMAL);

        var perCard = Garbage.BytesAFrame(Cards, () =>
        {
            for (var card = 0; card < Cards; card++)
                GameManager.Instance.InstantiateCard(cards, Vector3.Zero, CardType.NORMAL);
        });

        Assert.True(perCard < 20_000, $"{perCard:0} bytes a card");
        var zip = cards.Children[^1].Descendant("Zip")!;
        var pull = zip.Child("Pull")!.AnchoredPosition;
        zip.Get<Animator>().Play("Open");
        Assert.Equal(pull + new Vector2(0.55f, -1.29f), zip.Child("Pull")!.AnchoredPosition);
        Assert.Empty(game.Errors);
    }
}
