/*
 * Lays out the skill buttons whose nodes UIGameplayButtons and SkillButton look up by name, so
 * names here and there must agree. Priced gives each of the three skills the same stock badge and
 * price tag.
 */
namespace Tessaroo.Play;

/// <summary>The bottom row of stage and challenge levels: end game, more cards, undo and the wild card.</summary>
public static class SkillButtonsTemplate
{
    /// <summary>From the middle of the bottom edge.</summary>
    public static Vector2 MoreCardsPlace => new(-210, 130);

    /// <summary>
    /// UIGameplayButtons also uses this as the end of the button's entrance, which starts at the
    /// mirrored height: from -115 up to 115.
    /// </summary>
    public static Vector2 EndGamePlace => new(-500, 115);

    public static Node Build() => new Node("Skills",
        Kit.Button("BtnEndGame", Hue.Coral, 290, 112).Localised("text_end_game")
            .Anchored(Anchor.Bottom, EndGamePlace.X, EndGamePlace.Y),
        MoreCards().Anchored(Anchor.Bottom, MoreCardsPlace.X, MoreCardsPlace.Y),
        Priced(Kit.IconButton("BtnUndo", "UI/Icons/Undo", size: 128), tagY: -12).Anchored(Anchor.Bottom, 320, 116),
        WildCard().Anchored(Anchor.BottomRight, -118, 108)).Stretched();

    static Node MoreCards() => Priced(Kit.BlankButton("BtnBuyDrawCards", Hue.Green, 220, 168).Holding(
        Kit.Icon("Icon", "Rewards/SKILL_ADDITIONAL_CARD", 122).At(-34, 12),
        Kit.Text("TxtCards", TextStyles.On(Hue.Green, 54), 80).Saying("+5").At(60, 26)), tagY: -4);

    static Node WildCard()
    {
        // The clip names are those UIGameplayButtons triggers or plays. They scale only the
        // picture, so the badge and price tag keep their size. "Rest" restores full scale after
        // "Hide" without the entrance.
        var animator = new Animator(
            new AnimationClip("ShowUp", 0.6f).Scale("IcWildCard", (0, 0), (0.2f, 0), (0.45f, 1.12f), (0.6f, 1)),
            new AnimationClip("Hide", 0.25f).Scale("IcWildCard", (0, 1), (0.25f, 0)),
            new AnimationClip("Rest", 0.1f).Scale("IcWildCard", (0, 1)));
        // The picture has no size here, as UIGameplayButtons sets it to match the wild card.
        var button = Kit.Group("BtnWildCard", 132, 184, Kit.Picture("IcWildCard", "Gameplay/Cards/Front-Wild", 0, 0));
        return Priced(button.With(new Button(), animator), tagY: 24);
    }

    /// <summary>
    /// Both markers are built, and SkillButton.Refresh shows the badge while there is stock, the
    /// price when there is none, and neither during a replayed tutorial.
    /// </summary>
    static Node Priced(Node button, float tagY) => button.Holding(
        Kit.Badge("Circle", "TxtNum"),
        Kit.Box("PriceTag", Palette.Brown, 150, 50, radius: 25).Anchored(Anchor.Bottom, 6, tagY).Holding(
            Kit.Box("Paper", Palette.Cream, 144, 43, radius: 21).At(0, 1),
            Kit.Heading("TxtPrice", size: 32).Tinted(Palette.DarkBrown).Stretched(38, 2, 12, 4),
            Kit.Icon("Coin", "Rewards/COIN", 54).Anchored(Anchor.Left, 12)));
}
