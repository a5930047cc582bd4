/*
 * Explains the challenge with a text above a row of example cards, each with a caption. One table
 * feeds both steps: Build makes a tile for each entry, and the constructor finds the captions by
 * the same names and fills in their texts. A new entry in the table therefore needs no other code,
 * only room in the row.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>The rule of the challenge, and what each picture of a pattern asks for.</summary>
[HomePopup(PopupKey.POPUP_HOW_TO_PLAY_CHALLENGE)]
public sealed class PopupHowToPlayChallenge : BasePanel
{
    /// <summary>
    /// Label names the caption's node, Key its text, and Example the pattern drawn above it. ANY
    /// leaves that half of the pattern open, so ANY with RED stands for red cards.
    /// </summary>
    static readonly (string Label, string Key, Streak Example)[] Legend =
    [
        ("tmpAllCards", "tut_challenge_all_card", new(ChallengeValue.ANY, ChallengeSuit.ANY)),
        ("tmpRedCards", "tut_challenge_red_card", new(ChallengeValue.ANY, ChallengeSuit.RED)),
        ("tmpBlackCards", "tut_challenge_black_card", new(ChallengeValue.ANY, ChallengeSuit.BLACK)),
        ("tmpNumberByColor", "tut_challenge_number_by_color", new(ChallengeValue.SEVEN, ChallengeSuit.RED)),
        ("tmpSuitCards", "tut_challenge_suit_card", new(ChallengeValue.ANY, ChallengeSuit.SPADE)),
    ];

    public PopupHowToPlayChallenge(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        Wire("btnClose", onClose);
        Localize("tmpTitle", "text_how_to_play");
        Localize("tmpDetail", "tut_how_to_play_challenge");
        foreach (var (label, key, _) in Legend)
            Localize(label, key);
    }

    /// <summary>
    /// The texts are set in the constructor, so opening has nothing to refresh and does the same as
    /// coming back.
    /// </summary>
    public override void SetActive() => onVisible();

    [Template("Home/Popups/PopupHowToPlayChallenge")]
    static Node Build() => new("PopupHowToPlayChallenge", Kit.Dialog(size: (1480, 760), title: "tmpTitle",
        Kit.Body("tmpDetail", 1300, 170).At(0, 190),
        Kit.Row("Legend", 270, [.. Legend.Select(entry => Example(entry.Label, entry.Example))]).At(0, -110))
        .WithClose().At(0, -20));

    static Node Example(string label, Streak card) => Kit.Tile("Example", 254, 390).Holding(
        Kit.Picture("Card", card.Picture(), 144, 192).At(0, 72),
        Kit.Body(label, 222, 136, 34).At(0, -106));
}
