/*
 * Builds the node tree that PopupLeaderboard fills. Listed makes the rows of the scroll view and
 * Columns supplies the cells they share with the player's own row, MyIndex. PopupLeaderboard and
 * UIUseItem find these nodes by name, so a renamed node has to be renamed there too.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>The challenge leaderboard: column heads, the list, and the player's own row beneath it.</summary>
static class LeaderboardTemplate
{
    const float RowWidth = 1340;
    /// <summary>
    /// Column centres shared by the heads, the listed rows and the player's row. Moving a column
    /// here moves it in all three, which keeps them lined up.
    /// </summary>
    const float RankX = -580, NameX = -250, StarX = 110, StreakX = 290, AwardX = 520;
    const float NameWidth = 480;
    const float HeadY = 300;

    [Template("Home/Popups/PopupLeaderboard")]
    static Node Build() => new("PopupLeaderboard", Kit.Dialog(size: (1480, 900), title: "tmpTitle",
        Kit.Pill("Time", "TMPRemainingTime", 240, 56).At(0, -444).Saying("-")
            .Holding(Kit.Icon("Clock", "UI/Icons/Clock", 60).At(-124, 0)),
        Kit.Heading("tmpRank", 170, 32).At(RankX, HeadY).Mirrored(),
        Kit.Heading("tmpPlayer", NameWidth, 32).Aligned(TextAlign.Left).At(NameX, HeadY).Mirrored(),
        Kit.Icon("icStar", "UI/Icons/Star", 52).At(StarX, HeadY + 2).Mirrored(),
        Kit.Heading("tmpStreak", 180, 32).At(StreakX, HeadY).Mirrored(),
        Kit.Heading("tmpAward", 260, 32).At(AwardX, HeadY).Mirrored(),
        MyScrollView.Build("Scroll View", RowWidth, 530, new MyScrollView { templateItem = Listed, spacing = 8 }).At(0, 4),
        Kit.Body("tmpEmpty", 1200).Hidden(),
        Orbit.Build("LoadingIndicator", 220),
        Columns(Kit.Tile("MyIndex", RowWidth, 112, highlighted: true)).At(0, -334),
        Kit.Button("btnPrize", Hue.Gold, 250, 84).WithIcon("UI/Icons/Gift").Localised("text_prizes")
            .At(AwardX, -332).Mirrored())
        .At(0, -30));

    /// <summary>
    /// Adds the award cell that the player's own row lacks; there the prizes button stands at
    /// AwardX instead.
    /// </summary>
    static Node Listed() => Columns(Kit.RaisedTile("UseItem", RowWidth, 92)).With(new QuestItemScroll())
        .Holding(Kit.Heading("TMPAward", 250, 38).At(AwardX, 3).Mirrored());

    /// <summary>
    /// The first-place star and the rank number share RankX; UIUseItem switches the star on for
    /// rank 1.
    /// </summary>
    static Node Columns(Node row) => row.HoldingColumns(
        Kit.Icon("imgTheFirst", "UI/Icons/Star", 88).At(RankX, 7),
        Kit.Amount("TMPRank", 140, 38).At(RankX, 3),
        Kit.Heading("TMPUsename", NameWidth, 38).Aligned(TextAlign.Left).At(NameX, 3),
        Kit.Heading("TMPStar", 130, 40).At(StarX, 3),
        Kit.Heading("TMPStreak", 130, 40).At(StreakX, 3));
}
