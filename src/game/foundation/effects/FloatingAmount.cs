/*
 * Builds and fills the label that shows a reward's amount. Build makes the template registered
 * under Template, and Fill then dresses a copy of it for one reward, finding the children by the
 * names that Build gave them, so both must change together.
 */
namespace Tessaroo.Foundation;

/// <summary>The "+500" that pops up where a reward lands.</summary>
static class FloatingAmount
{
    public const string Template = "Effects/RewardAmount";

    static readonly Colour Gold = new(1, 0.835f, 0);

    /// <summary>Pops up, stays, and shrinks away.</summary>
    public static Curve curveText { get; } = new((0, 0), (0.12f, 1.2f), (0.22f, 1), (0.85f, 1), (1, 0));

    public static void Fill(Node copy, int amount, RewardKey key)
    {
        var (label, image) = (copy.FindDeepChilds<Label>("tmpAmount"), copy.FindDeepChilds<Image>("imgReward"));
        // A key without a picture, such as PVP_TROPHY, which PreloadAssets leaves out, yields
        // null; the icon is then hidden and the amount turns gold. Both cases set the active flag,
        // so a copy filled before shows nothing stale.
        image.Sprite = PreloadAssets.Instance.RewardSprites288x288.GetValueOrDefault(key);
        image.Node.SetActive(image.Sprite is not null);
        label.Colour = image.Sprite is null ? Gold : ColourOf(key);
        // The violet of the free ticket is lost in an ink outline.
        label.Node.Restyled(style => style with { OutlineColour = key == RewardKey.FREE_TICKET ? Palette.White : Palette.Ink });
        label.SetString("+{0:N0}", amount);
    }

    [Template(Template)]
    static Node Build() => new("RewardAmount",
        Kit.Icon("imgReward", null, 76).At(-90, 0),
        Kit.Amount("tmpAmount", 340, 58).Aligned(TextAlign.Left).Pivoted(Anchor.Left).At(-44, 0));

    static Colour ColourOf(RewardKey key) => key switch
    {
        RewardKey.COIN => Gold,
        RewardKey.GOLDEN_TICKET => new(1, 0.25f, 0.35f),
        RewardKey.FUEL => new(1, 1 / 3f, 0),
        RewardKey.TRAVEL_TICKET => new(1, 0.888f, 0.32f),
        RewardKey.FREE_TICKET => new(0.35f, 0, 1),
        _ => Colour.White,
    };
}
