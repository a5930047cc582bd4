/*
 * Shows the final rank with its prize and credits that prize to the player's data. PanelPVP first
 * gets the rewards from GetPresetReward, then opens the popup and hands them to OnShow, which
 * spawns a pooled slot for each and credits it in the same pass. SetDeactive gives the slots back
 * to the pool and tells the lobby that the reward has been collected. OnShow credits anew at each
 * call, so it must run once for a season.
 */
using Tessaroo.Home;

namespace Tessaroo.Pvp;

/// <summary>The division in which the player finished the season, and its prize, which is credited as it is shown.</summary>
[HomePopup(PopupKey.POPUP_REWARDS_PVP)]
public sealed class PopupRewardsPVP : BasePanel
{
    const string SlotTemplate = "Home/UIComponents/RewardPVP";
    const float SlotStep = 250;
    const float SlotSeconds = 0.8f;
    const float SlotDelay = 0.5f;

    readonly List<Node> itemShoweds = [];

    public PopupRewardsPVP(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        Localize("tmpTextSummary", "pvp_text_season_summary");
        Localize("tmpTextCongratulation", "pvp_text_congratulation");
        Localize("tmpTextGetReward", "pvp_text_get_reward");
        Wire("btnClose", homeMng.onPopupFadeOut);
    }

    /// <param name="score">A final score that reached a division.</param>
    public static SimpleReward[] GetPresetReward(int score)
    {
        // A score below the first division has a negative league, which would index outside
        // PVPRankConfigs; IsHasSeasonRewarded rules such scores out beforehand.
        var (league, division) = CommonUtils.GetRankDivision(score);
        var prize = GameConfig.PVPRankConfigs[league].divisionInfos[division];
        SimpleReward[] rewards =
        [
            new(RewardKey.COIN, prize.coinReward),
            new(RewardKey.SKILL_WILD_CARD, prize.wildReward),
            new(RewardKey.FUEL, prize.fuelReward),
        ];
        // Zero amounts are dropped here, so that they neither take up a slot nor shift the
        // centring in OnShow.
        return [.. rewards.Where(reward => reward.amount > 0)];
    }

    public void OnShow(int score, IReadOnlyList<SimpleReward> rewards)
    {
        Panel.FindDeepChilds<Image>("imgRank").ShowLeagueOf(score);
        Panel.FindDeepChilds<Label>("tmpRankName").Text = Leagues.NameOf(score);
        var (league, division) = CommonUtils.GetRankDivision(score);
        // The new season starts one league down in the same division, so Pro II is told of Amateur
        // II. The lowest league, 0, has none beneath it and gets a general challenge text instead.
        Panel.FindDeepChilds<Label>("tmpNotice").Text = league < 1
            ? "text_challenge_notify".GetLocalizeText()
            : "pvp_text_new_season_notice".GetLocalizeText() + " "
                + CommonUtils.GetRankName(league - 1, division).AddColor("yellow");

        foreach (var (index, reward) in rewards.Index())
        {
            // Centres the row of slots on the holder: three rewards stand at -250, 0 and 250, two
            // at -125 and 125, and a single one at 0.
            AddSlot(reward, new Vector2((index - (rewards.Count - 1) / 2f) * SlotStep, 0));
            Data.ReceiveRewardedByKey(reward.reward, reward.amount);
        }
    }

    public override void SetDeactive()
    {
        // Clearing the list after the despawn keeps a later closing from returning the same slots
        // to the pool twice.
        itemShoweds.ForEach(Pool.Despawn);
        itemShoweds.Clear();
        base.SetDeactive();
        // Comes last, because it reopens the lobby screen, which was hidden when this popup
        // opened.
        homeMng.panelPVP.onRewardCollected();
    }

    void AddSlot(SimpleReward reward, Vector2 place)
    {
        var slot = Pool.Spawn(SlotTemplate, Panel.FindDeepChilds("RewardsHolder"), Vector3.Zero);
        slot.FindDeepChilds<Image>("imgReward").Sprite = reward.reward.GetMediumSpriteReward();
        slot.FindDeepChilds<Label>("tmpAmount").SetString("+{0:N0}", reward.amount);
        // The tweens wait for SlotDelay; without this the slot would stand there at full size for
        // half a second before it springs out.
        slot.LocalScale = Vector3.Zero;
        slot.DOScale(0, 1).SetCurve(PresetCurves.OutMiddleBounce).SetDuration(SlotSeconds).SetDelay(SlotDelay).Play();
        slot.DOAnchoredMove(Vector2.Zero, place)
            .SetCurve(PresetCurves.OutMiddleBounce).SetDuration(SlotSeconds).SetDelay(SlotDelay).Play();
        itemShoweds.Add(slot);
    }

    [Template("Home/Popups/PopupRewardsPVP")]
    static Node Build() => new("PopupRewardsPVP", Kit.Dialog(size: (1440, 740), title: "tmpTextSummary",
        Kit.Sunburst(size: 540).At(-420, 70),
        Kit.Icon("imgRank", null, 330).At(-420, 86),
        Kit.Heading("tmpRankName", 440, 58).At(-420, -122),
        new Node("Title",
            Kit.Heading("tmpTextCongratulation", 780, 62).At(0, 76),
            Kit.Body("tmpTextGetReward", 780, 60, 40)).At(250, 140),
        Kit.Tile("RewardsHolder", 800, 250).At(250, -34),
        Kit.Panel("Notice", 1300, 104).AtBottom(72)
            .Holding(Kit.Text("tmpNotice", TextStyles.Light(36) with { Wrap = true }).Stretched(36, 8, 36, 8))).WithClose());

    [Template(SlotTemplate)]
    static Node BuildSlot() => Kit.Group("RewardPVP", 175, 175,
        Kit.Icon("imgReward", null, 160).At(0, 22),
        Kit.Amount("tmpAmount", 236, 46).At(0, -78));
}
