/*
 * Writes one player's result into a card and pops up speech bubbles. PopupEndgamePVP keeps one
 * instance for each player, and both work on nodes found by name under their container. Open is
 * static because the rematch request, which belongs to neither instance, opens the same way.
 */
namespace Tessaroo.Pvp;

/// <summary>One player's card in the result popup, with the speech bubble beneath it.</summary>
sealed class UserComponents(Component host, Node container)
{
    const float BubbleDuration = 0.35f;

    /// <summary>
    /// Made once with the card, so that JumpTo in Fill and the later count after an ad drive the
    /// same counter.
    /// </summary>
    public CountingLabel tmpCoin { get; } = new(host, container.FindDeepChilds<Label>("tmpCoin"), CountingLabel.Grouped);

    public Node Purse => container.FindDeepChilds("Purse");

    public Node DialogChat => container.FindDeepChilds("DialogChat");

    public static void Open(Node bubble, string textKey)
    {
        bubble.FindDeepChilds<Label>("TMPContent").SetLocalizeText(textKey);
        bubble.onActive();
        bubble.DOScale(0, 1).SetDuration(BubbleDuration).Play();
    }

    public void Fill(MatchResult result, Sprite avatar, string name, int score, int coin)
    {
        // Whatever is neither a win nor a loss counts as a draw. The hue ends the sprite's name,
        // so a loss loads UI/Kit/RibbonPurple.
        var (ribbon, textKey) = result switch
        {
            MatchResult.Win => (Hue.Gold, "pvp_text_result_win"),
            MatchResult.Loss => (Hue.Purple, "pvp_text_result_lose"),
            _ => (Hue.Blue, "pvp_text_result_draw"),
        };
        container.FindDeepChilds("imgCrown").SetActive(result == MatchResult.Win);
        container.FindDeepChilds("Rays").SetActive(result == MatchResult.Win);
        container.FindDeepChilds<Image>("imgWinLose").Sprite = $"UI/Kit/Ribbon{ribbon}";
        container.FindDeepChilds<Image>("Avatar", "icon").Sprite = avatar;
        Text("tmpResult").SetLocalizeText(textKey);
        // Labels read markup, so tags inside a player's name have to be taken literally.
        Text("tmpName").Text = Markup.Literal(name);
        Text("tmpScore").SetString("{0}:{1}", "pvp_score".GetLocalizeText(), score);
        Text("tmpPoint").SetString(CountingLabel.Plain, result.Points);
        tmpCoin.JumpTo(coin);
    }

    Label Text(string name) => container.FindDeepChilds<Label>(name);
}
