/*
 * Builds the node tree of the leaderboard popup and registers it under the path given in the
 * Template attribute. Build sets two halves into a dialog: OwnCard with the player's figures, and
 * List with headings, a scroll view and a notice for an empty list. PopupLeaderboardPVP,
 * UIMyRankItem and UIRankItem find these nodes by name, so a renamed node has to be renamed there
 * too.
 */
using Tessaroo.Home;

namespace Tessaroo.Pvp;

/// <summary>The leaderboard: the player's card at the left, the list at the right.</summary>
static class LeaderboardPVPTemplate
{
    const float RowWidth = 940;
    /// <summary>
    /// RankX and NameX place both the headings in List and the cells in Row. The list and its rows
    /// are both RowWidth wide, so an equal x falls in the same column.
    /// </summary>
    const float RankX = -400;
    const float NameX = 10;

    [Template("Home/Popups/PopupLeaderboardPVP")]
    static Node Build() => new("PopupLeaderboardPVP", Kit.Dialog(size: (1540, 900), title: "tmpTitle",
        OwnCard().At(-490, -20).Mirrored(), List().At(230, -20).Mirrored()).At(0, -30)
        .Also(dialog => dialog.FindDeepChilds("tmpTitle").Localised("text_leaderboard")));

    /// <summary>
    /// Names such as tmpScore and imgRank recur in the list's rows, so a lookup for the card has to
    /// start at PanelMyInfo.
    /// </summary>
    static Node OwnCard() => Kit.Tile("PanelMyInfo", 440, 700).Holding(
        Kit.Glow(size: 380).At(0, 200),
        Kit.Icon("imgRank", null, 240).At(0, 206),
        Kit.Heading("tmpRankName", 380, 48).At(0, 56),
        Kit.Counter("Score", "Rewards/PVP_TROPHY", "tmpScore", 280).At(10, -28),
        Kit.Column("Figures", 78,
            Figure("tmpTextRank", "pvp_text_rank", "tmpRank"),
            Figure("tmpTextWin", "pvp_text_win", "tmpWin"),
            Figure("tmpTextLose", "pvp_text_lose", "tmpLose")).At(0, -206),
        Orbit.Build("LoadingIndicator", 150).At(0, 206));

    static Node Figure(string caption, string key, string value) =>
        Kit.Box("Figure", Palette.Cream, 380, 66, 20).HoldingColumns(
            Kit.Heading(caption, 210, 34).Aligned(TextAlign.Left).At(-62, 0).Localised(key),
            Kit.Heading(value, 116, 40).Aligned(TextAlign.Right).At(110, 0));

    static Node List() => Kit.Group("PanelLeaderboard", RowWidth, 700,
        Column("tmpTextRank", "pvp_text_rank", 150).At(RankX, 326),
        Column("tmpTextPlayerName", "pvp_text_player", 440).Aligned(TextAlign.Left).At(NameX, 326),
        Column("tmpTextScore", "pvp_text_trophies", 200).At(350, 326),
        MyScrollView.Build("ScrollView", RowWidth, 644, new MyScrollView { templateItem = Row, spacing = 8 }).At(0, -28),
        Kit.Body("tmpEmpty", 700).Localised("pvp_text_leaderboard_empty").Hidden(),
        Orbit.Build("LoadingIndicator", 220));

    static Node Column(string name, string key, float width) => Kit.Heading(name, width, 32).Localised(key).Mirrored();

    /// <summary>
    /// Medal lies under tmpRank at the same point, so the number reads on top of it. UIRankItem
    /// tints the medal or makes it clear.
    /// </summary>
    static Node Row() => Kit.RaisedTile("RankItem", RowWidth, 92).With(new QuestItemScroll()).HoldingColumns(
        Kit.Icon("Medal", "UI/Kit/Circle", 66).At(RankX, 3),
        Kit.Amount("tmpRank", 96, 38).At(RankX, 3),
        Kit.Icon("imgRank", null, 74).At(-276, 3),
        Kit.Heading("tmpName", 440, 38).Aligned(TextAlign.Left).At(NameX, 3),
        Kit.Icon("Trophy", "Rewards/PVP_TROPHY", 58).At(278, 3),
        Kit.Heading("tmpScore", 130, 38).Aligned(TextAlign.Right).At(376, 3));
}
