/*
 * Lays out the coin prizes straight from GameConfig.PVPRankConfigs: a tile for each league,
 * holding a row for each division. Texts and amounts are all written while the template is built,
 * so the popup has nothing to fill in when it opens.
 */
using Tessaroo.Home;
using Tessaroo.Pvp;

namespace Tessaroo.Popups;

/// <summary>The coins that each division of each league pays at the end of a season of duels.</summary>
[HomePopup(PopupKey.POPUP_SEASON_PRIZE)]
public sealed class PopupSeasonPrize(HomeManager homeMng, Node root) : BasePanel(homeMng, root)
{
    public override void SetActive() => onVisible();

    [Template("Home/Popups/PopupSeasonPrize")]
    static Node Build() => new Node("PopupSeasonPrize", Kit.Dialog(size: (1560, 780), title: "tmpTitle",
            Kit.ReadingRow("Leagues", 358, [.. GameConfig.PVPRankConfigs.Select(League)]).At(0, -20)).At(0, -20))
        .Also(popup => popup.FindDeepChilds<Label>("tmpTitle").SetLocalizeText("text_prizes"));

    /// <summary>
    /// The league's position in the configuration also picks its picture, so PVPSprites.Ranks must
    /// follow the same order and be at least as long.
    /// </summary>
    static Node League(PVPRankConfig league, int index) => Kit.Tile("League", 342, 590).Holding(
        Kit.Glow(size: 320).At(0, 166),
        Kit.Icon("imgRank", PVPSprites.Ranks[index], 210).At(0, 170),
        Kit.Heading("TMPRank", 300, 46).At(0, 32).Localised(league.name),
        Kit.Column("Divisions", 84, [.. league.divisionInfos.Select(Division)]).At(0, -142));

    /// <summary>
    /// The position within the league, counted from 0, picks the numeral, so the order of
    /// divisionInfos decides what each row is called.
    /// </summary>
    static Node Division(PVPDivisionInfo division, int index) => Kit.Box("Division", Palette.Cream, 302, 72, 20).HoldingColumns(
        Kit.Heading("tmpDivision", 70, 38).At(-110, 0).Saying(CommonUtils.DivisionNumeral(index)),
        Kit.Icon("icCoin", "Rewards/COIN", 52).At(-44, 0),
        Kit.Heading($"TMPReward ({index})", 150, 36).Aligned(TextAlign.Right).At(62, 0)
            .Also(label => label.Get<Label>().SetString("{0:N0}", division.coinReward)));
}
