using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>The challenge leaderboard: column heads, the list, and the player's own row beneath it.</summary>
static class LeaderboardTemplate
{
    const float RowWidth = 1340;
    const float RankX = -580, NameX = -250, StarX = 110, StreakX = 290, AwardX = 520;
    const float NameWidth = 480;
    const float HeadY = 300;

    static TextAlign NameAlign => AppLang.IsRightToLeft ? TextAlign.Right : TextAlign.Left;

    [Template("Home/Popups/PopupLeaderboard")]
    static Node Build() => new("PopupLeaderboard", Kit.Dialog(size: (1480, 900), title: "tmpTitle",
        Kit.Pill("Time", "TMPRemainingTime", 240, 56).At(0, -444).Saying("-")
            .Holding(Kit.Icon("Clock", "UI/Icons/Clock", 60).At(-124, 0)),
        Kit.Heading("tmpRank", 170, 32).At(Kit.Reading(RankX), HeadY),
        Kit.Heading("tmpPlayer", NameWidth, 32).Aligned(NameAlign).At(Kit.Reading(NameX), HeadY),
        Kit.Icon("icStar", "UI/Icons/Star", 52).At(Kit.Reading(StarX), HeadY + 2),
        Kit.Heading("tmpStreak", 180, 32).At(Kit.Reading(StreakX), HeadY),
        Kit.Heading("tmpAward", 260, 32).At(Kit.Reading(AwardX), HeadY),
        MyScrollView.Build("Scroll View", RowWidth, 530, new MyScrollView { templateItem = Listed, spacing = 8 }).At(0, 4),
        Kit.Body("tmpEmpty", 1200).Hidden(),
        Orbit.Build("LoadingIndicator", 220),
        Columns(Kit.Tile("MyIndex", RowWidth, 112, highlighted: true)).At(0, -334),
        Kit.Button("btnPrize", Hue.Gold, 250, 84).WithIcon("UI/Icons/Gift").Localised("text_prizes")
            .At(Kit.Reading(AwardX), -332))
        .At(0, -30));

    static Node Listed() => Columns(Kit.RaisedTile("UseItem", RowWidth, 92)).With(new QuestItemScroll())
        .Holding(Kit.Heading("TMPAward", 250, 38).At(Kit.Reading(AwardX), 3));

    static Node Columns(Node row) => row.Holding(
        Kit.Icon("imgTheFirst", "UI/Icons/Star", 88).At(Kit.Reading(RankX), 7),
        Kit.Amount("TMPRank", 140, 38).At(Kit.Reading(RankX), 3),
        Kit.Heading("TMPUsename", NameWidth, 38).Aligned(NameAlign).At(Kit.Reading(NameX), 3),
        Kit.Heading("TMPStar", 130, 40).At(Kit.Reading(StarX), 3),
        Kit.Heading("TMPStreak", 130, 40).At(Kit.Reading(StreakX), 3));
}
