/*
 * Builds the tiles of the gift calendar and, once the popup exists, drives them, one instance to a
 * tile. The static builders name their nodes, from Day1 upwards, and the constructor finds the
 * same nodes again by those names, so a string changed on one side must change on the other. From
 * then on Show sets the look of a tile from two flags, and Rest ends the pulse that Show may have
 * started.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>One day of the gift calendar.</summary>
sealed class GiftUI
{
    const float Side = 270;

    readonly Button btnCollect;
    readonly Node locked;
    readonly Node selected;
    readonly Node imgReward;

    public GiftUI(Node calendar, int day, Action collect)
    {
        var tile = calendar.FindDeepChilds($"Day{day}");
        tile.FindDeepChilds<Label>("txtDay").SetString("{0} {1}", "text_day".GetLocalizeText(), day);
        btnCollect = tile.FindDeepChilds<Button>("btnCollect");
        btnCollect.SetAction(collect);
        locked = tile.FindDeepChilds("Locked");
        selected = tile.FindDeepChilds("imgSelected");
        imgReward = tile.FindDeepChilds("imgReward");
    }

    public static Node Build(int day, SimpleReward reward) => Tile(day, Side, Side,
        Kit.Icon("imgReward", reward.reward.GetMediumSpriteReward(), 146).At(0, 2),
        Kit.Amount("tmpAmount", 220, 46).At(0, -90).Also(label => label.Get<Label>().SetString("+{0:N0}", reward.amount)));

    public static Node BuildLast(int day) => Tile(day, 406, 560,
        Kit.Glow(size: 440),
        Kit.Sunburst(size: 380),
        Kit.Icon("imgReward", "Daily/Hamper", 340).At(0, -10),
        Kit.Amount("tmpAmount", 300, 64).At(0, -214).Saying("? ? ?"));

    /// <summary>
    /// Must be called again whenever the claimed day or the date changes, as the tile keeps no
    /// state of its own. A later day has both flags false: it shows no veil and no highlight, and
    /// its button takes no click.
    /// </summary>
    public void Show(bool isClaimed, bool isDue)
    {
        btnCollect.Interactable = isDue;
        locked.SetActive(isClaimed);
        selected.SetActive(isDue);
        imgReward.SetPulsing(isDue);
    }

    public void Rest() => imgReward.SetPulsing(false);

    static Node Tile(int day, float width, float height, params Node[] content) => new($"Day{day}",
        Kit.Tile("btnCollect", width, height).With(new Button { DimsWhenOff = false })
            .Holding(Kit.Tile("imgSelected", width, height, highlighted: true).Holding(Kit.Sunburst(size: Side - 24)))
            .Holding(content)
            .Holding(
                Kit.Heading("txtDay", width - 40, 40).AtTop(14),
                Kit.Box("Locked", Palette.Cream.WithAlpha(0.6f), width, height, 30)
                    .Holding(Kit.Icon("Tick", "UI/Icons/Tick", 130))));
}
